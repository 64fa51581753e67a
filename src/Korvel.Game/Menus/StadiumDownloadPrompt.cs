/*
 * Builds the stadium download's canvas, manager and panels, ties the two offer buttons to the
 * manager and gives it the panel parts it works with, so that callers get back a connected
 * manager.
 */
using System.Numerics;
using Korvel.Engine.UI;
using Korvel.Saving.Downloads;
using Korvel.Startup;

namespace Korvel.Menus;

/// <summary>The title scene's stadium download: the offer with its size (download, not now) and the progress panel.</summary>
public static class StadiumDownloadPrompt
{
    public static StadiumDownloadManager Build()
    {
        var canvas = UiBuild.NewCanvas("Stadium Download", new Vector2(1920f, 1080f), sortingOrder: 950);
        // Has to exist before the panels, since their accept and decline callbacks are bound to
        // it; the panel references can only be assigned afterwards.
        var manager = canvas.GameObject.AddComponent<StadiumDownloadManager>();
        var panels = OptionalDownloadPanels.Build(canvas.RectTransform, "STADIUM DOWNLOAD",
            "Download the stadiums now, or later: until then they are loaded when a match needs them.",
            manager.AcceptStadiumDownload, manager.DeclineStadiumDownload);
        manager.userDownloadPrompt = panels.Prompt;
        manager.downloadSizePromptText = panels.SizeText;
        manager.userDownloadPopup = panels.Progress;
        manager.userDownloadPopupSlider = panels.ProgressFill;
        manager.userDownloadPopupText = panels.ProgressText;
        return manager;
    }
}
