namespace Orvex.Engine;

/// <summary>The points of a frame where subsystems hook in, in the order the loop reaches them.</summary>
public enum LoopPhase
{
    /// <summary>Start of the frame: read input devices.</summary>
    PollInput,

    /// <summary>Inside every fixed step, after FixedUpdate: physics steps and sends contacts.</summary>
    FixedStepPhysics,

    /// <summary>After Start of new behaviours, before Update: UI pointer dispatch.</summary>
    BeforeUpdate,

    /// <summary>After Update: tweens.</summary>
    AfterUpdate,

    /// <summary>After LateUpdate.</summary>
    LateFrame,

    /// <summary>Drawing the frame.</summary>
    Draw,

    /// <summary>Last of all, after end-of-frame awaiters and deferred destroys.</summary>
    FrameEnd,
}
