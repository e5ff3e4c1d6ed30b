namespace Orvex.Engine.Feedbacks;

/// <summary>Which clock a feedback's delay and duration run on.</summary>
public enum FeedbackClock
{
    /// <summary>Game time: stands still while the game is paused or slowed with it.</summary>
    Scaled,

    /// <summary>Real frame time: runs on through pauses and slow motion.</summary>
    Unscaled,
}
