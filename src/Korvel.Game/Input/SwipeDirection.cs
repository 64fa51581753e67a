/*
 * Names swipe results and touch phases; SetCurrentTouchPhase needs Began through Canceled
 * contiguous.
 */
namespace Korvel.Input;

public enum SwipeDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}

public enum MyTouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
    None = 5,
}
