/*
 * Runs the playbook and uniform panels of the two team sections, away and home; the public Away
 * and Home methods are thin entry points to shared private ones that take the section. A playbook
 * choice is an index per section, which the GetPlayer methods turn into data when asked. A uniform
 * choice flows from LoadUniformSet through SetUniform to ShowPieceTexture for each piece, and
 * SaveUniformToPersistentData copies the result into the static match fields. SetPanelOpen tracks
 * open panels for the bottom bar. Uniform stepping changes nothing before LoadUniformSet has
 * filled the section or after the cached sets are released.
 */
using System.Collections;
using ControllerSupport;
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.UI;
using Korvel.UI.Widgets;

namespace Korvel.Menus;

// Playbook and uniform choice of each section.
public sealed partial class TeamSelectManager
{
    /// <summary>
    /// The numbers index playbook_Anis and give the up and down order. The save row has to stay
    /// last, because MovePlaybookRow uses it as its upper bound.
    /// </summary>
    public const int OffensiveRow = 0, DefensiveRow = 1, PlaybookSaveRow = 2;
    /// <summary>
    /// Same scheme for uniform_Anis, with the save row last as the bound in MoveUniformRow.
    /// </summary>
    public const int UniformRow = 0, HelmetRow = 1, JerseyRow = 2, PantsRow = 3, UniformSaveRow = 4;

    /// <summary>The bottom bar's guide while a uniform or playbook panel is open: select and back, and in a quick match the switch of sides.</summary>
    public const int PanelGuide = 0, QuickMatchPanelGuide = 2;

    /// <summary>Notes a section's panel opening or closing and swaps the bar's hints when the first opens or the last closes.</summary>
    private void SetPanelOpen(TeamSelectSection s, bool open)
    {
        if (s.panelOpen == open) return;
        // Both sections are read before and after the change. If home is open and away opens too,
        // both readings are true and the hints stay as they are.
        bool before = away.panelOpen || home.panelOpen;
        s.panelOpen = open;
        bool now = away.panelOpen || home.panelOpen;
        if (before != now && BottomBarManager.Current is { } bar) bar.SetControllerButtonGuide(now ? (InFranchise ? PanelGuide : QuickMatchPanelGuide) : ListGuide);
    }

    /// <summary>
    /// The guide to go back to once both panels are closed.
    /// </summary>
    private int ListGuide => InFranchise ? 3 : 1;

    // ---- playbooks ----

    public void ShowAwayPlaybookWindow() => ShowPlaybookWindow(away);

    public void ShowHomePlaybookWindow() => ShowPlaybookWindow(home);

    private void ShowPlaybookWindow(TeamSelectSection s)
    {
        // In a franchise the home section's playbooks stay shut, and the away section's too while
        // watchingNonUserMatch is set. The refusal comes before the click sound.
        if (InFranchise && (s.isHome || PersistentData.watchingNonUserMatch)) return;
        InterfaceSounds.PlayButtonClick();
        Hide(s.optionsWindow_CG);
        Show(s.playbookWindow_CG);
        SetPanelOpen(s, true);
        WritePlaybookCaptions(s);
        // With a controller the panel opens on its first row, so a reopened panel does not start
        // on the save row where it was closed.
        if (ControllerManagerTitle.self is { usingController: true }) HighlightRow(s.playbook_Anis, OffensiveRow, ref s.playbookSelectedIndex);
    }

    public void HideAwayPlaybookWindow() => HidePlaybookWindow(away);

    public void HideHomePlaybookWindow() => HidePlaybookWindow(home);

    /// <summary>
    /// Closes the panel without bringing the options back; ClosePlaybooks adds that step.
    /// </summary>
    private void HidePlaybookWindow(TeamSelectSection s)
    {
        Hide(s.playbookWindow_CG);
        SetPanelOpen(s, false);
    }

    public void SelectAwayPlaybooks() => ClosePlaybooks(away);

    public void SelectHomePlaybooks() => ClosePlaybooks(home);

    private void ClosePlaybooks(TeamSelectSection s)
    {
        HidePlaybookWindow(s);
        ShowOptionsWindow(s);
    }

    public void ShowNextAwayOffensivePlaybook() => StepPlaybook(away, true, 1);

    public void ShowPrevAwayOffensivePlaybook() => StepPlaybook(away, true, -1);

    public void ShowNextAwayDefensivePlaybook() => StepPlaybook(away, false, 1);

    public void ShowPrevAwayDefensivePlaybook() => StepPlaybook(away, false, -1);

    public void ShowNextHomeOffensivePlaybook() => StepPlaybook(home, true, 1);

    public void ShowPrevHomeOffensivePlaybook() => StepPlaybook(home, true, -1);

    public void ShowNextHomeDefensivePlaybook() => StepPlaybook(home, false, 1);

    public void ShowPrevHomeDefensivePlaybook() => StepPlaybook(home, false, -1);

    private void StepPlaybook(TeamSelectSection s, bool offense, int step)
    {
        // Played before the range test, so a step refused at the end of the list is heard too.
        InterfaceSounds.PlayButtonToggle();
        int total = offense ? totalPlaybooks_Offense : totalPlaybooks_Defense;
        // A ref to the section's own field, so the assignment below stores the choice directly.
        ref int index = ref offense ? ref s.offPlaybookIndex : ref s.defPlaybookIndex;
        int next = index + step;
        // Stops at both ends, where uniforms wrap: with 12 playbooks a step of 1 from index 11
        // gives 12, which is past 11 and is dropped.
        if (next < 0 || next > total - 1) return;
        index = next;
        WritePlaybookCaptions(s);
    }

    /// <summary>"(3/12) NAME": the playbook's place in its list and its name.</summary>
    public static string PlaybookCaption(int index, int total, string? name) =>
        "(" + (index + 1).ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture) + ") " + name;

    private void WritePlaybookCaptions(TeamSelectSection s)
    {
        // Without play data the captions stay as they were, although a step has already moved the
        // index. A playbook that is not found leaves its place in the caption with no name.
        if (Plays.self is not { } plays) return;
        if (s.offensivePlaybook_Txt is not null)
            s.offensivePlaybook_Txt.Value = PlaybookCaption(s.offPlaybookIndex, totalPlaybooks_Offense, plays.GetPlaybookDataFromMasterIndex_Offense(s.offPlaybookIndex)?.PlaybookName);
        if (s.defensivePlaybook_Txt is not null)
            s.defensivePlaybook_Txt.Value = PlaybookCaption(s.defPlaybookIndex, totalPlaybooks_Defense, plays.GetPlaybookDataFromMasterIndex_Defense(s.defPlaybookIndex)?.PlaybookName);
    }

    /// <summary>
    /// Player one reads the away section and player two the home section; homeTeamSwitched plays no
    /// part here.
    /// </summary>
    public PlaybookDataOffense? GetPlayer1_OffensivePlaybook() => Plays.self?.GetPlaybookDataFromMasterIndex_Offense(away.offPlaybookIndex);

    public PlaybookDataDefense? GetPlayer1_DefensivePlaybook() => Plays.self?.GetPlaybookDataFromMasterIndex_Defense(away.defPlaybookIndex);

    public PlaybookDataOffense? GetPlayer2_OffensivePlaybook() => Plays.self?.GetPlaybookDataFromMasterIndex_Offense(home.offPlaybookIndex);

    public PlaybookDataDefense? GetPlayer2_DefensivePlaybook() => Plays.self?.GetPlaybookDataFromMasterIndex_Defense(home.defPlaybookIndex);

    private static void HighlightRow(Korvel.UI.Highlight.ButtonAnimator_Base?[] rows, int row, ref int selected)
    {
        // Stored before the loop, so the selection moves even when the row has no animator; empty
        // slots are skipped.
        selected = row;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i] is not { } ani) continue;
            if (i == row) ani.SetToHighlightedState(true);
            else ani.SetToNormalState();
        }
    }

    // The first push that applies is taken; an up or down push with no row to go to still holds the stick.
    private void ManagePlaybookInput(TeamSelectSection s, Player user, float x, float y)
    {
        // The stick has to go past the press point; a value exactly on it counts as centred.
        bool sideways = x > StickPressPoint || x < -StickPressPoint;
        // On the save row a sideways push fails this test and falls through, so the branches below
        // test !sideways again; otherwise a diagonal push there would move the row.
        if (s.allowMove && sideways && s.playbookSelectedIndex != PlaybookSaveRow)
        {
            // A playbook step holds user one's stick too, also when user two made it.
            if (user == Player.Two && away.allowMove) StartRoutine(DisableMove(away));
            Debounce(s, () => StepPlaybook(s, s.playbookSelectedIndex == OffensiveRow, x > 0f ? 1 : -1));
        }
        else if (s.allowMove && !sideways && y > StickPressPoint) Debounce(s, () => MovePlaybookRow(s, -1));
        else if (s.allowMove && !sideways && y < -StickPressPoint) Debounce(s, () => MovePlaybookRow(s, 1));
        // Not tied to allowMove, so the save row answers the button even while the stick is held
        // off.
        if (s.playbookSelectedIndex == PlaybookSaveRow && UserManager.TakeAction1(user)) ClosePlaybooks(s);
    }

    private static void MovePlaybookRow(TeamSelectSection s, int step)
    {
        // No wrap: up from row 0 gives −1 and down from row 2 gives 3, and both leave the
        // highlight where it is.
        int row = s.playbookSelectedIndex + step;
        if (row >= OffensiveRow && row <= PlaybookSaveRow) HighlightRow(s.playbook_Anis, row, ref s.playbookSelectedIndex);
    }

    // ---- uniforms ----

    public void ShowAwayUniformWindow() => ShowUniformWindow(away);

    public void ShowHomeUniformWindow() => ShowUniformWindow(home);

    private void ShowUniformWindow(TeamSelectSection s)
    {
        // One section at a time shows its uniforms: while the other's panel is up, the call ends
        // before any sound or change.
        if (Other(s).UniformVisible) return;
        InterfaceSounds.PlayButtonClick();
        Hide(s.optionsWindow_CG);
        // Unscaled time lets the fade run even when game time is slowed or stopped.
        s.teamLogo_Img?.TweenAlpha(0f, 0.3f).SetUnscaledTime();
        s.displayText_GO?.SetActive(false);
        Show(s.uniformWindow_CG);
        SetPanelOpen(s, true);
        // The loading runs as a routine after the panel has been shown and counted as open.
        StartRoutine(DressPreview(s));
    }

    public const string LoadingUniformsText = "LOADING UNIFORMS";

    // The pop-up is drawn for a frame before the figure and the team's uniforms load under it.
    private IEnumerator DressPreview(TeamSelectSection s)
    {
        PopupLoadingScreen.ShowPopupLoadingScreen(LoadingUniformsText);
        yield return null;
        // The preview opens before the uniform loads, because loading dresses the figure piece by
        // piece through DressFigure.
        OpenPreview(s);
        // Each opening begins with the uniform named for the side, and LoadUniformSet saves it at
        // once, before the user has picked anything.
        if (s.team is not null) LoadUniformSet(s, UniformNameForSide(s));
        PopupLoadingScreen.HidePopupLoadingScreen();
        teamGrades_GO?.SetActive(false);
        if (ControllerManagerTitle.self is { usingController: true }) HighlightRow(s.uniform_Anis, UniformRow, ref s.uniformSelectedIndex);
    }

    /// <summary>The uniform a section wears first: named for the side it plays on.</summary>
    private string UniformNameForSide(TeamSelectSection s) => s.isHome != homeTeamSwitched ? "HOME" : "AWAY";

    public void HideAwayUniformWindow() => HideUniformWindow(away);

    public void HideHomeUniformWindow() => HideUniformWindow(home);

    /// <summary>
    /// Releases the preview and brings the grades back. It saves nothing; SelectUniform does that
    /// before calling it.
    /// </summary>
    private void HideUniformWindow(TeamSelectSection s)
    {
        Hide(s.uniformWindow_CG);
        SetPanelOpen(s, false);
        ReleasePreview(s);
        teamGrades_GO?.SetActive(true);
    }

    public void SelectAwayUniform() => SelectUniform(away);

    public void SelectHomeUniform() => SelectUniform(home);

    private void SelectUniform(TeamSelectSection s)
    {
        // Saved while the section still holds what is on show, before HideUniformWindow passes it
        // to ReleasePreview.
        SaveUniformToPersistentData(s);
        HideUniformWindow(s);
        ShowOptionsWindow(s);
    }

    public void LoadAwayUniformSet(Teams.TeamData team, string uniformName)
    {
        // The team goes in first, because LoadUniformSet reads it from the section.
        away.team = team;
        LoadUniformSet(away, uniformName);
    }

    public void LoadHomeUniformSet(Teams.TeamData team, string uniformName)
    {
        home.team = team;
        LoadUniformSet(home, uniformName);
    }

    private void LoadUniformSet(TeamSelectSection s, string uniformName)
    {
        if (s.team is null) return;
        s.uniformSet = UniformAssetManager.GetUniformSet(s.team);
        // An empty set stays assigned, but index, config and textures keep their old values;
        // StepUniform and the save test the count again for this case.
        if (s.uniformSet.GetNumberOfUniforms() == 0) return;
        s.uniformIndex = s.uniformSet.GetUniformIndexByName(uniformName);
        // Fills the config and the three textures that the save on the next line copies, so the
        // two cannot change places.
        SetUniform(s, s.uniformIndex);
        SaveUniformToPersistentData(s);
    }

    public void SetAwayUniform(int uniformIndex) => SetUniform(away, uniformIndex);

    public void SetHomeUniform(int uniformIndex) => SetUniform(home, uniformIndex);

    /// <summary>
    /// Turns a zero-based index into a place counted from one: index 2 of 12 reads "(3/12)".
    /// </summary>
    private static string Count(int index, int total) =>
        "(" + (index + 1).ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>
    /// Takes the index as given, with no range test: StepUniform wraps it beforehand, and other
    /// callers have to pass one that is within the set.
    /// </summary>
    private void SetUniform(TeamSelectSection s, int i)
    {
        if (s.uniformSet is not { } set) return;
        s.uniformIndex = i;
        // The config goes into the section first, because ShowUniformPiece and the numbered jersey
        // read it from there.
        var config = s.uniformConfig = set.GetUniformConfig(i);
        CardParts.SetText(s.uniformCaption_Txt, Count(i, set.GetNumberOfUniforms()));
        CardParts.SetText(s.uniformName_Txt, set.GetUniformNameByIndex(i));
        // The last uniform's recoloured textures are destroyed before ShowUniformPiece writes over
        // the fields that hold them.
        DropCustomPieces(s);
        s.helmetIndex = ShowUniformPiece(s, UniformPiece.Helmets, config.HelmetIsBaseTexture, config.HelmetName);
        s.jerseyIndex = ShowUniformPiece(s, UniformPiece.Jerseys, config.JerseyIsBaseTexture, config.JerseyName);
        s.pantIndex = ShowUniformPiece(s, UniformPiece.Pants, config.PantIsBaseTexture, config.PantName);
    }

    // Only a recoloured piece has colours: a base piece's read "N".
    private static Color[] PieceColors(UniformConfig c, UniformPiece piece) => piece switch
    {
        UniformPiece.Helmets => [c.GetHelmetColor1(), c.GetHelmetColor2(), c.GetHelmetColor3(), c.GetHelmetColor4()],
        UniformPiece.Jerseys => [c.GetJerseyColor1(), c.GetJerseyColor2(), c.GetJerseyColor3(), c.GetJerseyColor4()],
        _ => [c.GetPantColor1(), c.GetPantColor2(), c.GetPantColor3(), c.GetPantColor4()],
    };

    /// <summary>
    /// Shows one piece of the uniform: a piece of the set by its index, or a custom mask recoloured in the uniform's
    /// four colours (the helmet with the team's logo when the uniform asks for it). The piece's index, −1 when recoloured.
    /// </summary>
    private int ShowUniformPiece(TeamSelectSection s, UniformPiece piece, bool isBase, string? name)
    {
        var set = s.uniformSet!;
        if (isBase)
        {
            int index = set.GetPieceForUniformSet(s.uniformIndex, piece);
            ShowPiece(s, piece, index, true);
            return index;
        }
        // Stays null when no mask is found; the piece then has no texture and is still reported as
        // −1.
        Texture2D? recoloured = null;
        if (FindCustomUniformTexture(piece, name ?? "") is { } mask)
        {
            var colors = PieceColors(s.uniformConfig!, piece);
            // The mask belongs to a list both sections share, so the colours go into a new texture
            // of the same size and the mask is only read.
            recoloured = new Texture2D(mask.Width, mask.Height) { Name = "custom " + mask.Name };
            TextureUtility.ColorTexture(recoloured, mask.GetPixels32(), colors[0], colors[1], colors[2], colors[3]);
            // The logo goes on after the colouring, since it has to lie on top of the finished
            // helmet.
            if (piece == UniformPiece.Helmets && s.uniformConfig!.HelmetHasLogo() && s.team is { } team) Figures.UniformManager.WriteLogoOnHelmet(recoloured, team);
        }
        // Kept apart from helmetTexture, jerseyTexture and pantTexture, which may hold the set's
        // own textures; DropCustomPieces may destroy only those made here.
        if (piece == UniformPiece.Helmets) s.helmetTexture_Custom = recoloured;
        else if (piece == UniformPiece.Jerseys) s.jerseyTexture_Custom = recoloured;
        else s.pantTexture_Custom = recoloured;
        ShowPieceTexture(s, piece, recoloured, "-");
        // StepPiece reads −1 as having no place in the set's list.
        return -1;
    }

    private static void DropCustomPieces(TeamSelectSection s)
    {
        foreach (var texture in new[] { s.helmetTexture_Custom, s.jerseyTexture_Custom, s.pantTexture_Custom })
            if (texture is not null) Korvel.Engine.Core.EngineObject.Destroy(texture);
        // Cleared after the destroy, so a second call finds nothing left to destroy.
        s.helmetTexture_Custom = s.jerseyTexture_Custom = s.pantTexture_Custom = null;
    }

    /// <summary>
    /// Shared by both sections. Null means not loaded yet; an empty array counts as loaded and is
    /// kept until ForgetCustomUniformTextures.
    /// </summary>
    private static Texture2D[]? customHelmetTextures, customJerseyTextures, customPantTextures;

    /// <summary>Forgets the custom piece lists; the registry keeps their textures and hands the same ones out again.</summary>
    public static void ForgetCustomUniformTextures() => customHelmetTextures = customJerseyTextures = customPantTextures = null;

    /// <summary>A custom piece's mask by its exact name, loaded by label on first need; the label's first texture when none has the name.</summary>
    public static Texture2D? FindCustomUniformTexture(UniformPiece type, string textureName)
    {
        Texture2D[]? list = type switch
        {
            UniformPiece.Pants => customPantTextures ??= LoadCustomTextures("custom_pants"),
            UniformPiece.Jerseys => customJerseyTextures ??= LoadCustomTextures("custom_jerseys"),
            UniformPiece.Helmets => customHelmetTextures ??= LoadCustomTextures("custom_helmets"),
            _ => null,
        };
        // Null only for a piece type outside the three above; an unknown name goes on to the
        // search below.
        if (list is null)
        {
            Korvel.Engine.Platform.Debug.Log("Custom uniform piece: " + textureName + " not found in list of custom textures");
            return null;
        }
        foreach (var texture in list)
            if (UniformEditor.PieceName(texture) == textureName) return texture;
        return list.Length > 0 ? list[0] : null;
    }

    /// <summary>
    /// Gives an empty list instead of null when there is no live PersistentData, so the search
    /// needs no special case.
    /// </summary>
    private static Texture2D[] LoadCustomTextures(string label) => PersistentData.instance is { } data && data ? data.LoadAllAssets<Texture2D>(label) : [];

    private void ShowPiece(TeamSelectSection s, UniformPiece piece, int index, bool counted)
    {
        var set = s.uniformSet!;
        // With no pieces of this kind the texture is null and the caption a dash; the total is
        // tested before PieceTexture is asked for an index.
        int total = set.GetNumberOfUniformPieces(piece);
        string caption = counted && total > 0 ? Count(index, total) : "-";
        ShowPieceTexture(s, piece, total > 0 ? PieceTexture(set, piece, index) : null, caption);
    }

    /// <summary>
    /// Set pieces and recoloured ones both end here. The figure is dressed again after each piece,
    /// so one SetUniform dresses it three times.
    /// </summary>
    private void ShowPieceTexture(TeamSelectSection s, UniformPiece piece, Texture2D? texture, string caption)
    {
        switch (piece)
        {
            case UniformPiece.Helmets:
                s.helmetTexture = texture;
                CardParts.SetText(s.helmetCaption_Txt, caption);
                break;
            case UniformPiece.Jerseys:
                s.jerseyTexture = texture;
                CardParts.SetText(s.jerseyCaption_Txt, caption);
                // jerseyTexture keeps the plain jersey, which is what the save hands over; the
                // numbered copy lives in writableJersey.
                PreviewJersey(s, texture);
                break;
            default:
                s.pantTexture = texture;
                CardParts.SetText(s.pantsCaption_Txt, caption);
                break;
        }
        DressFigure(s);
    }

    private static Texture2D? PieceTexture(UniformSet set, UniformPiece piece, int index) => piece switch
    {
        UniformPiece.Helmets => set.GetHelmetTexture(index),
        UniformPiece.Jerseys => set.GetJerseyTexture(index),
        _ => set.GetPantTexture(index),
    };

    /// <summary>The preview's jersey: the plain jersey with the number 99 written on it.</summary>
    private static Texture2D? PreviewJersey(TeamSelectSection s, Texture2D? jersey)
    {
        // The numbered copy is made anew for each jersey shown, so the previous one is destroyed
        // first.
        if (s.writableJersey is not null) Korvel.Engine.Core.EngineObject.Destroy(s.writableJersey);
        s.writableJersey = null;
        if (jersey is null || s.uniformConfig is null) return jersey;
        try
        {
            s.writableJersey = UniformWriter.CreateJersey(jersey.Width, jersey.Height, jersey.GetPixels32(), s.uniformConfig, "", 99);
        }
        catch (Exception e)
        {
            // When the writer throws, the assignment has not happened and writableJersey is still
            // null, so no half-made copy is left behind.
            Korvel.Engine.Platform.Debug.LogWarning("[TeamSelectManager] PreviewJersey: the numbered jersey could not be written (" + e.Message + "); the plain one is shown");
            return jersey;
        }
        return s.writableJersey;
    }

    public void SetNextAwayUniform() => StepUniform(away, 1);

    public void SetPrevAwayUniform() => StepUniform(away, -1);

    public void SetNextHomeUniform() => StepUniform(home, 1);

    public void SetPrevHomeUniform() => StepUniform(home, -1);

    private void StepUniform(TeamSelectSection s, int step)
    {
        InterfaceSounds.PlayButtonToggle();
        if (s.uniformSet is not { } set || set.GetNumberOfUniforms() == 0) return;
        int n = set.GetNumberOfUniforms();
        // Wraps both ways. Adding n keeps the remainder from going negative: with 5 uniforms, one
        // back from 0 gives (0 − 1 + 5) % 5 = 4.
        SetUniform(s, (s.uniformIndex + step + n) % n);
    }

    public void SetNextAwayHelmet() => StepPiece(away, UniformPiece.Helmets, 1);

    public void SetPrevAwayHelmet() => StepPiece(away, UniformPiece.Helmets, -1);

    public void SetNextAwayJersey() => StepPiece(away, UniformPiece.Jerseys, 1);

    public void SetPrevAwayJersey() => StepPiece(away, UniformPiece.Jerseys, -1);

    public void SetNextAwayPants() => StepPiece(away, UniformPiece.Pants, 1);

    public void SetPrevAwayPants() => StepPiece(away, UniformPiece.Pants, -1);

    public void SetNextHomeHelmet() => StepPiece(home, UniformPiece.Helmets, 1);

    public void SetPrevHomeHelmet() => StepPiece(home, UniformPiece.Helmets, -1);

    public void SetNextHomeJersey() => StepPiece(home, UniformPiece.Jerseys, 1);

    public void SetPrevHomeJersey() => StepPiece(home, UniformPiece.Jerseys, -1);

    public void SetNextHomePants() => StepPiece(home, UniformPiece.Pants, 1);

    public void SetPrevHomePants() => StepPiece(home, UniformPiece.Pants, -1);

    private void StepPiece(TeamSelectSection s, UniformPiece piece, int step)
    {
        InterfaceSounds.PlayButtonToggle();
        if (s.uniformSet is not { } set || s.uniformConfig is not { } config) return;
        int total = set.GetNumberOfUniformPieces(piece);
        if (total <= 0) return;
        // A ref to the field of the chosen piece, so the new index is stored in the section
        // itself.
        ref int index = ref piece == UniformPiece.Helmets ? ref s.helmetIndex : ref piece == UniformPiece.Jerseys ? ref s.jerseyIndex : ref s.pantIndex;
        // From −1, a recoloured piece, forward enters the list at 0 and back at its last entry.
        // Otherwise it wraps: with 4 pieces, one on from 3 gives (3 + 1 + 4) % 4 = 0.
        index = index < 0 ? (step > 0 ? 0 : total - 1) : (index + step + total) % total;
        string name = set.GetUniformPieceNameByIndex(piece, index);
        if (piece == UniformPiece.Helmets) config.HelmetName = name;
        else if (piece == UniformPiece.Jerseys) config.JerseyName = name;
        else config.PantName = name;
        // The mix may no longer match a listed uniform, so its place becomes a dash. uniformIndex
        // stays, and the next uniform step counts on from it.
        CardParts.SetText(s.uniformCaption_Txt, "-");
        ShowPiece(s, piece, index, true);
    }

    /// <summary>Hands the section's uniform to the match, as the side it plays on.</summary>
    private void SaveUniformToPersistentData(TeamSelectSection s)
    {
        // Without a set or uniforms the match fields keep what they had.
        if (s.uniformSet is not { } set || set.GetNumberOfUniforms() == 0) return;
        // The home section with homeTeamSwitched set gives true != true, so its uniform goes into
        // the away fields; unswitched it goes into the home fields.
        bool playsHome = s.isHome != homeTeamSwitched;
        // The name follows uniformIndex even after single pieces were changed; those changes
        // travel in the config and the textures.
        string name = set.GetUniformNameByIndex(s.uniformIndex);
        if (playsHome)
        {
            PersistentData.homeUniformConfig = s.uniformConfig;
            PersistentData.homeUniformName = name;
            PersistentData.homeHelmet = s.helmetTexture;
            PersistentData.homeJersey = s.jerseyTexture;
            PersistentData.homePants = s.pantTexture;
        }
        else
        {
            PersistentData.awayUniformConfig = s.uniformConfig;
            PersistentData.awayUniformName = name;
            PersistentData.awayHelmet = s.helmetTexture;
            PersistentData.awayJersey = s.jerseyTexture;
            PersistentData.awayPants = s.pantTexture;
        }
    }

    /// <summary>Releases both sections' cached uniform sets with their teams' assets, away first, and forgets them.</summary>
    public void ClearCachedUniformSets() => ReleaseCachedUniformSets(keepSelectedTextures: false);

    /// <summary>As <see cref="ClearCachedUniformSets"/>, but keeps the pieces handed to the coming match (the title scene is closing for it).</summary>
    public void ClearCachedUniformsNotSelected() => ReleaseCachedUniformSets(keepSelectedTextures: true);

    private void ReleaseCachedUniformSets(bool keepSelectedTextures)
    {
        foreach (var s in new[] { away, home })
        {
            if (s.uniformSet is not { } set) continue;
            // Unloading assets needs a live PersistentData; without one the set is still cleared
            // and forgotten.
            if (PersistentData.instance is { } data && data)
            {
                if (keepSelectedTextures) data.UnloadUnselectedTeamAssets(set.teamID);
                else data.UnloadTeamAssets(set.teamID);
            }
            set.ClearAllTextures();
            // From here on stepping, SetUniform and saving return early until LoadUniformSet fills
            // the section again.
            s.uniformSet = null;
        }
    }

    // As the playbooks: the first push that applies is taken and holds the stick, with or without a row to go to.
    private void ManageUniformInput(TeamSelectSection s, Player user, float x, float y)
    {
        bool sideways = x > StickPressPoint || x < -StickPressPoint;
        if (s.allowMove && sideways)
        {
            // The direction is fixed now from the current push, while the row is read when the
            // lambda runs.
            int step = x > 0f ? 1 : -1;
            Debounce(s, () =>
            {
                // On the save row a sideways push has gone through Debounce like the others, but
                // changes nothing and makes no sound.
                if (s.uniformSelectedIndex == UniformSaveRow) return;
                if (s.uniformSelectedIndex == UniformRow) StepUniform(s, step);
                else StepPiece(s, s.uniformSelectedIndex switch { HelmetRow => UniformPiece.Helmets, JerseyRow => UniformPiece.Jerseys, _ => UniformPiece.Pants }, step);
            });
        }
        else if (s.allowMove && y > StickPressPoint) Debounce(s, () => MoveUniformRow(s, -1));
        else if (s.allowMove && y < -StickPressPoint) Debounce(s, () => MoveUniformRow(s, 1));
        if (s.uniformSelectedIndex == UniformSaveRow && UserManager.TakeAction1(user)) SelectUniform(s);
    }

    private static void MoveUniformRow(TeamSelectSection s, int step)
    {
        // Rows run from 0 to 4 without wrapping, so up from the uniform row or down from the save
        // row stays put.
        int row = s.uniformSelectedIndex + step;
        // The row's highlight plays the toggle sound.
        if (row >= UniformRow && row <= UniformSaveRow) HighlightRow(s.uniform_Anis, row, ref s.uniformSelectedIndex);
    }
}
