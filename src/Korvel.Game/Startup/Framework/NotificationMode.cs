/*
 * Chooses whether a broadcast without listeners throws or passes silently.
 */
namespace Korvel;

public enum NotificationMode
{
    DONT_REQUIRE_LISTENER = 0,
    REQUIRE_LISTENER = 1,
}
