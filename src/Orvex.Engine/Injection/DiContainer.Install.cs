namespace Orvex.Engine.Injection;

public sealed partial class DiContainer
{
    private readonly List<object> _injectQueue = new();
    private readonly HashSet<object> _queued = new(ReferenceEqualityComparer.Instance);

    /// <summary>True while installers run; objects handed to <see cref="QueueForInject"/> then wait for the end of the install.</summary>
    public bool IsInstalling { get; private set; }

    /// <summary>
    /// While installing, keep the object to be injected when the install ends (each object once, in queue order);
    /// otherwise inject it at once.
    /// </summary>
    public void QueueForInject(object target)
    {
        if (target is null)
        {
            throw new InjectionException("QueueForInject was given no object.");
        }

        if (!IsInstalling)
        {
            Inject(target);
            return;
        }

        if (_queued.Add(target))
        {
            _injectQueue.Add(target);
        }
    }

    private readonly List<Type> _installedTypes = new();

    /// <summary>The type of every installer run into this container, in the order they ran.</summary>
    public IReadOnlyList<Type> InstalledTypes => _installedTypes;

    /// <summary>Create the installer through this container and run it into this container at once.</summary>
    public void Install<TInstaller>()
        where TInstaller : IInstaller
    {
        var owner = BeginInstallIfIdle();
        try
        {
            _installedTypes.Add(typeof(TInstaller));
            Instantiate<TInstaller>().InstallBindings();
        }
        catch
        {
            AbandonInstall(owner);
            throw;
        }

        EndInstallIfOwner(owner);
    }

    /// <summary>Inject the installer, then run it into this container.</summary>
    public void Install(IInstaller installer)
    {
        Install(new[] { installer });
    }

    /// <summary>
    /// The install: each installer in order is injected and run; then installing ends, the queued objects are
    /// injected in queue order and the non-lazy bindings are created in binding order. Called while an install is
    /// already running, the installers just run as part of it.
    /// </summary>
    public void Install(IEnumerable<IInstaller> installers)
    {
        var owner = BeginInstallIfIdle();
        try
        {
            foreach (var installer in installers)
            {
                if (installer is null)
                {
                    throw new InjectionException("An installer in the list is missing.");
                }

                Inject(installer);
                _installedTypes.Add(installer.GetType());
                installer.InstallBindings();
            }
        }
        catch
        {
            AbandonInstall(owner);
            throw;
        }

        EndInstallIfOwner(owner);
    }

    private bool BeginInstallIfIdle()
    {
        if (IsInstalling)
        {
            return false;
        }

        IsInstalling = true;
        return true;
    }

    private void AbandonInstall(bool owner)
    {
        if (!owner)
        {
            return;
        }

        IsInstalling = false;
        _injectQueue.Clear();
        _queued.Clear();
    }

    private void EndInstallIfOwner(bool owner)
    {
        if (!owner)
        {
            return;
        }

        IsInstalling = false;
        InjectQueued();
        CreateNonLazy();
    }

    private void InjectQueued()
    {
        var queued = _injectQueue.ToArray();
        _injectQueue.Clear();
        _queued.Clear();
        foreach (var target in queued)
        {
            Inject(target);
        }
    }

    private void CreateNonLazy()
    {
        // A copy: an object created here may bind more, which waits for the next install's end.
        var bindings = _bindingsInOrder.ToArray();
        foreach (var binding in bindings)
        {
            if (!binding.IsNonLazy || binding.NonLazyDone)
            {
                continue;
            }

            binding.NonLazyDone = true;
            Provide(binding);
        }
    }
}
