namespace Orvex.Common;

/// <summary>An animation that is started from code and tells when it has played through.</summary>
public interface IAnimationControlled
{
    void Play(Action animationEndedCallback);

    void Stop();
}
