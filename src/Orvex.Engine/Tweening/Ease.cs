namespace Orvex.Engine.Tweening;

/// <summary>The easing curves a tween can follow from its start value to its end value.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InBack,
    OutBack,
    OutElastic,
}

/// <summary>How a tween with several loops runs each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Every second loop runs back from the end value to the start value.</summary>
    Yoyo,
}

/// <summary>How a rotation tween moves towards its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target orientation, never more than half a turn.</summary>
    Fast,

    /// <summary>Each Euler angle moves linearly to its target value, so whole turns are kept.</summary>
    FastBeyond360,

    /// <summary>The given angles are added to the current rotation, about the world axes.</summary>
    WorldAxisAdd,

    /// <summary>The given angles are added to the current rotation, about the local axes.</summary>
    LocalAxisAdd,
}
