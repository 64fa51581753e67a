namespace Korvel.UI.Windows;

/// <summary>A window made in a touch and a controller variant, rebuilt as the other one with its state when the input mode flips.</summary>
public interface IPairedWindow
{
    bool IsVisible();

    object CaptureState();

    void RestoreState(object state);
}
