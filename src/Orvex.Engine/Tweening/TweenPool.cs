namespace Orvex.Engine.Tweening;

/// <summary>Killed tweens of one kind, kept for reuse.</summary>
internal sealed class TweenPool<TCore>
    where TCore : TweenCore, new()
{
    private readonly Stack<TCore> free = new();

    public int FreeCount => free.Count;

    public TCore Take() => free.Count > 0 ? free.Pop() : new TCore();

    public void Return(TCore core) => free.Push(core);
}
