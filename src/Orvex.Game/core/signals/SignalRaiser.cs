namespace Orvex;

/// <summary>Raising a signal: one new meta entity carrying it, heard by the any-signal listeners in the next run of the meta events.</summary>
public static class SignalRaiser
{
    public static MetaEntity Raise(Contexts contexts, Signal signal)
    {
        MetaEntity entity = contexts.meta.CreateEntity();
        entity.AddSignal(signal);
        return entity;
    }
}
