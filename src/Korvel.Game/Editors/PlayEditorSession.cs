using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Editors;

/// <summary>
/// The play editor's record work: a new or saved play copied into a work object, saved back, copied or deleted in the
/// in-memory saved plays; the store is written only when the user leaves.
/// </summary>
public sealed class PlayEditorSession
{
    private readonly Plays library;
    private readonly SGD_Plays store;
    private readonly SeededRandom nameRandom;
    private readonly RouteKeys routeKeys;

    public PlayEditorSession(Plays library, SGD_Plays store, SeededRandom nameRandom)
    {
        this.library = library;
        this.store = store;
        this.nameRandom = nameRandom;
        routeKeys = new RouteKeys(library);
    }

    public CreatePlayType Type { get; private set; } = CreatePlayType.OFFENSE_NORMAL_RUN;
    public PlayDataOff? OffensePlay { get; private set; }
    public PlayDataDef? DefensePlay { get; private set; }
    public PlayOptions? Options { get; private set; }
    /// <summary>−1 while a new play is made, else its index in its side's saved list.</summary>
    public int EditingPlayIndex { get; private set; } = -1;
    public bool SaveOnExitNeeded { get; private set; }
    public bool ViewingOffensivePlays { get; private set; } = true;
    public SavedPlayPages Pages { get; } = new();
    /// <summary>What the last failed leave reported; the changes stay marked.</summary>
    public string? LastSaveProblem { get; private set; }

    public PlayData? WorkPlay => Type == CreatePlayType.DEFENSE ? DefensePlay : OffensePlay;

    public void ShowSide(bool offense)
    {
        ViewingOffensivePlays = offense;
        Pages.SetTotal(offense ? store.GetCountOfOffensivePlays() : store.GetCountOfDefensivePlays());
    }

    /// <summary>Starts a new play of the type on the formation, or returns the refusal text and changes nothing.</summary>
    public string? TryCreate(CreatePlayType type, FormationPlayList formationPlays)
    {
        var formation = formationPlays.GetFormationPositions();
        if (formation is null || !PlayCreation.IsTypeAllowed(type, formation)) return PlayCreation.RefusedTypeText;
        Type = type;
        EditingPlayIndex = -1;
        if (type == CreatePlayType.DEFENSE)
        {
            DefensePlay = PlayCreation.CreateDefensivePlay(formationPlays, store);
            Options = null;
        }
        else
        {
            OffensePlay = PlayCreation.CreateOffensivePlay(type, formationPlays, formation, library, store);
            Options = new PlayOptions(library, type, OffensePlay, formation);
            Options.SetEditPlayWindowOptions();
        }
        WorkPlay!.SetPlayName(PlayCreation.DefaultName(nameRandom.Range(0, 1000)));
        return null;
    }

    /// <summary>
    /// The saved play under the tile, or null when there is none or it cannot be set up (a missing formation or
    /// route); such a play is skipped with a warning naming it.
    /// </summary>
    public PlayData? SavedPlayAt(int tile)
    {
        int index = Pages.SavedIndexOf(tile);
        int count = ViewingOffensivePlays ? store.GetCountOfOffensivePlays() : store.GetCountOfDefensivePlays();
        if (tile < 0 || index >= count) return null;
        var play = store.GetPlayFromList(ViewingOffensivePlays, index);
        var problem = play.FindSetupProblem();
        if (problem is null) return play;
        Debug.LogWarning($"[PlayEditor] saved play \"{play.GetPlayName()}\" ({play.GetCustomPlayID()}) {problem}; it is skipped.");
        return null;
    }

    /// <summary>Copies the saved play under the tile into the work object of its side; a damaged play is not opened.</summary>
    public bool EditSaved(int tile)
    {
        if (SavedPlayAt(tile) is not { } saved) return false;
        EditingPlayIndex = Pages.SavedIndexOf(tile);
        Type = PlayCreation.TypeOf(saved);
        if (saved is PlayDataOff off)
        {
            OffensePlay = new PlayDataOff();
            OffensePlay.CopyPlayDataIntoThisObject(off);
            Options = new PlayOptions(library, Type, OffensePlay, off.GetFormation()!);
            Options.SetEditPlayWindowOptions();
        }
        else
        {
            DefensePlay = new PlayDataDef();
            DefensePlay.CopyPlayDataIntoThisObject((PlayDataDef)saved);
            Options = null;
        }
        return true;
    }

    public void Rename(string name)
    {
        WorkPlay?.SetPlayName(name);
        SaveOnExitNeeded = true;
    }

    /// <summary>Stores the work play (appended when new, in place otherwise) and lets go of it; the list opens on its side.</summary>
    public void SaveEditedPlay()
    {
        if (Type == CreatePlayType.DEFENSE)
        {
            var play = DefensePlay ?? throw new InvalidOperationException("no defensive play is being edited");
            play.SetConcept(PlayConcepts.ForDefense(play));
            if (EditingPlayIndex < 0) store.AddPlay(play);
            else store.ReplacePlayAtIndex(EditingPlayIndex, play);
            DefensePlay = null;
        }
        else
        {
            var play = OffensePlay ?? throw new InvalidOperationException("no offensive play is being edited");
            play.SetConcept(PlayConcepts.ForOffense(Type, play, routeKeys));
            if (EditingPlayIndex < 0) store.AddPlay(play);
            else store.ReplacePlayAtIndex(EditingPlayIndex, play);
            OffensePlay = null;
            Options = null;
        }
        ShowSide(Type != CreatePlayType.DEFENSE);
        SaveOnExitNeeded = true;
    }

    /// <summary>Drops the work play; the stored one was never touched.</summary>
    public void DiscardEdit()
    {
        OffensePlay = null;
        DefensePlay = null;
        Options = null;
    }

    /// <summary>Appends a copy of the saved play under the tile with the same name and a new id.</summary>
    public void Copy(int tile)
    {
        if (SavedPlayAt(tile) is not { } source) return;
        if (source is PlayDataOff off)
        {
            var copy = new PlayDataOff();
            copy.CopyPlayDataIntoThisObject(off);
            CustomPlayIds.Generate(store, copy);
            store.AddPlay(copy);
        }
        else
        {
            var copy = new PlayDataDef();
            copy.CopyPlayDataIntoThisObject((PlayDataDef)source);
            CustomPlayIds.Generate(store, copy);
            store.AddPlay(copy);
        }
        ShowSide(ViewingOffensivePlays);
        SaveOnExitNeeded = true;
    }

    public void Delete(int tile)
    {
        store.RemovePlayAtIndex(ViewingOffensivePlays, Pages.SavedIndexOf(tile));
        ShowSide(ViewingOffensivePlays);
        SaveOnExitNeeded = true;
    }

    /// <summary>
    /// Leaving the editor: writes the plays when they changed and rebuilds the library's custom lists. A failed write
    /// keeps the changes marked so the next leave tries again.
    /// </summary>
    public bool Leave(Func<bool> writePlays)
    {
        if (!SaveOnExitNeeded) return true;
        if (!writePlays())
        {
            LastSaveProblem = "The plays could not be saved.";
            return false;
        }
        library.BuildListOfCustomPlays();
        SaveOnExitNeeded = false;
        LastSaveProblem = null;
        return true;
    }
}
