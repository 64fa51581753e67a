using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Match;

namespace Korvel.Presentation;

/// <summary>Puts the window hub into every windowed match; a headless match runs with the match's own draws instead.</summary>
public static class MatchPresentation
{
    public static void Register()
    {
        GameScene.Building -= OnBuilding;
        GameScene.Building += OnBuilding;
    }

    private static void OnBuilding(GameObject match, MatchManager manager)
    {
        if (Application.IsHeadless) return;
        Attach(match, manager);
        DeveloperCameras.Attach(match, DeveloperCameras.Parse(Environment.GetEnvironmentVariable(DeveloperCameras.Variable)));
    }

    /// <summary>The hub on the match object, answering the match from the moment it starts.</summary>
    public static GUIManager Attach(GameObject match, MatchManager manager)
    {
        var hub = match.GetComponent<GUIManager>() ?? match.AddComponent<GUIManager>();
        if (match.GetComponent<MatchUIManager>() is null) match.AddComponent<MatchUIManager>();
        if (match.GetComponent<PlayArtManager>() is null) match.AddComponent<PlayArtManager>();
        if (match.GetComponent<SidelineRig>() is null) match.AddComponent<SidelineRig>();
        if (match.GetComponent<MatchPreload>() is null) match.AddComponent<MatchPreload>();
        if (Input.MobileControllerManager.instance is null) MatchTouchControls.Attach(MatchSession.ForBuilding().View);
        manager.Presentation = hub;
        return hub;
    }
}
