/*
 * Declares how the play editor and the playbook editor windows are created, and gives each a
 * create, exists, get and destroy call. The two static descriptions are shared by all managers, so
 * every call passes the current manager to say whose window is meant.
 */
using Korvel.Editors;

namespace Korvel.UI.Windows;

/// <summary>The editors' window kinds: made from their templates in this folder, initialised on creation, each with its tool scenes.</summary>
public sealed partial class GUIPrefabManager
{
    /// <summary>
    /// Ties together the window's name, the initialiser run on the new window, and the method that
    /// builds it. The tool scenes pair a scene name with its builder, so a new scene for this
    /// editor is added to that list.
    /// </summary>
    private static readonly WindowKind<PlayEditor> playEditor = new("PlayEditor", w => w.Init(), PlayEditorTemplate.Build)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 8),
        ToolScenes = [new(PlayEditorScene.Name, PlayEditorScene.Build), new(PlayEditorScene.CreateName, PlayEditorScene.BuildCreate), new(PlayEditorScene.EditName, PlayEditorScene.BuildEdit)],
    };
    private static readonly WindowKind<PlaybookEditor> playbookEditor = new("PlaybookEditor", w => w.Init(), PlaybookEditorTemplate.Build)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 6),
        ToolScenes = [new(PlaybookEditorScene.Name, PlaybookEditorScene.Build), new(PlaybookEditorScene.EditName, PlaybookEditorScene.BuildEdit), new(PlaybookEditorScene.ListName, PlaybookEditorScene.BuildList)],
    };

    public void CreateInstance_PlaybookEditor() => playbookEditor.Create(this);

    public bool DoesInstanceExist_PlaybookEditor() => playbookEditor.Exists(this);

    /// <summary>
    /// The result may be null, so callers must check it before use.
    /// </summary>
    public PlaybookEditor? GetInstance_PlaybookEditor() => playbookEditor.Get(this);

    public void DestroyInstance_PlaybookEditor() => playbookEditor.Destroy(this);

    public void CreateInstance_PlayEditor() => playEditor.Create(this);

    public bool DoesInstanceExist_PlayEditor() => playEditor.Exists(this);

    public PlayEditor? GetInstance_PlayEditor() => playEditor.Get(this);

    public void DestroyInstance_PlayEditor() => playEditor.Destroy(this);
}
