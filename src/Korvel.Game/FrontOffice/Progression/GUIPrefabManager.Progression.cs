/*
 * Gives the window manager calls to create, find, fetch and destroy the player progression window.
 * They all pass this manager to one static WindowKind, which holds the window's name, its Init
 * callback and its template builder, so a change to how it is created belongs there.
 */
using Korvel.FrontOffice.Progression;

namespace Korvel.UI.Windows;

/// <summary>The progression window kind, in its touch and pad forms, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<PlayerProgressionWindow> playerProgressions = new("PlayerProgressions", w => w.Init(), PlayerProgressionTemplate.Build)
    {
        Back = new(BackTurn.BeforeScreens, 4),
        ToolScenes = [new(PlayerProgressionScene.Name, PlayerProgressionScene.Build)],
    };

    public void CreateInstance_PlayerProgressions() => playerProgressions.Create(this);

    public bool DoesInstanceExist_PlayerProgressions() => playerProgressions.Exists(this);

    public PlayerProgressionWindow? GetInstance_PlayerProgressions() => playerProgressions.Get(this);

    public void DestroyInstance_PlayerProgressions() => playerProgressions.Destroy(this);
}
