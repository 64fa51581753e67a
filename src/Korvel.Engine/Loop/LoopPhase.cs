namespace Korvel.Engine.Loop;

/// <summary>
/// The phases of one frame, in the order they run: this list is the one place the order is set. The loop runs
/// the components' callbacks and the routines itself; a system joins a phase with <see cref="GameLoop.AddSystem"/>
/// and runs after the loop's own work of that phase, in the order systems joined it. The four fixed-step phases
/// run once per fixed step, zero or more times a frame; <see cref="Render"/> runs when the host draws.
/// </summary>
public enum LoopPhase
{
    /// <summary>The devices are read: keyboard, mouse, touches, pads (the engine's input system).</summary>
    Input,

    /// <summary>What reads the devices: named action layers see this frame's device state.</summary>
    InputActions,

    /// <summary>Content loads and downloads advance.</summary>
    Content,

    /// <summary>Fixed step: components' FixedUpdate (and Start for those made since).</summary>
    FixedUpdate,

    /// <summary>Fixed step: animators pose their bones and hand out root motion, before the bodies move.</summary>
    Animation,

    /// <summary>Fixed step: bodies move, contacts are resolved, collision and trigger callbacks are sent.</summary>
    Physics,

    /// <summary>Fixed step: routines waiting for the fixed step and their awaiters.</summary>
    FixedRoutines,

    /// <summary>Start for new components, Update, routines and awaited continuations.</summary>
    Update,

    /// <summary>Components' LateUpdate.</summary>
    LateUpdate,

    /// <summary>Tweens advance, so what they move is laid out and heard in this frame.</summary>
    Tweens,

    /// <summary>Canvases follow the window and dirty layouts are rebuilt.</summary>
    UiLayout,

    /// <summary>Voices follow the audio clock and the device is fed.</summary>
    Audio,

    /// <summary>End-of-frame routines, destroys that are due, scene changes.</summary>
    EndOfFrame,

    /// <summary>The host draws: bodies and animated roots are blended between their last two fixed-step poses.</summary>
    Render,
}
