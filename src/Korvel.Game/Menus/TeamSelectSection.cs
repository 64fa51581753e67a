using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI.Highlight;

namespace Korvel.Menus;

/// <summary>
/// One side of team select (away or home): its widgets and the state the window keeps for it (team, playbooks,
/// uniform). The window's public operations name the side; both sides share this shape.
/// </summary>
public sealed class TeamSelectSection
{
    public readonly bool isHome;

    public TeamSelectSection(bool home) => isHome = home;

    // ---- state ----
    public int index;
    public string id = "";
    public TeamData? team;
    public bool isSelecting;
    public int offPlaybookIndex, defPlaybookIndex;
    public UniformSet? uniformSet;
    public int uniformIndex, helmetIndex, jerseyIndex, pantIndex;
    public UniformConfig? uniformConfig;
    public Texture2D? helmetTexture, jerseyTexture, pantTexture;
    public Texture2D? writableJersey;
    /// <summary>The pieces recoloured from custom masks for the uniform shown; replaced with the next uniform.</summary>
    public Texture2D? helmetTexture_Custom, jerseyTexture_Custom, pantTexture_Custom;
    public int uniformSelectedIndex;
    public int playbookSelectedIndex;
    public int optionsSelectedIndex;
    public bool allowMove = true;

    // ---- widgets ----
    public RectTransform? section_Trans;
    public CanvasGroup? teamSelect_CG, selectButtons_CG, optionsWindow_CG, readyWindow_CG, playbookWindow_CG, uniformWindow_CG;
    public Image? sectionHighlight_Img;
    public Image? teamBackground_Img, teamLogo_Img;
    public Text? off_Txt, def_Txt, spc_Txt, teamName_Txt, teamCity_Txt, playbookSummary_Txt;
    public Text? side_Txt, player_Txt;
    public Button? previousTeam_Btn, nextTeam_Btn;
    public Image[] offDots = Array.Empty<Image>(), defDots = Array.Empty<Image>(), spcDots = Array.Empty<Image>();
    public GameObject? displayText_GO;
    public ButtonAnimator_Base?[] options_Anis = new ButtonAnimator_Base?[3];
    public Button?[] options_Btns = new Button?[3];
    public ButtonAnimator_Base?[] playbook_Anis = new ButtonAnimator_Base?[3];
    public Text? offensivePlaybook_Txt, defensivePlaybook_Txt;
    public ButtonAnimator_Base?[] uniform_Anis = new ButtonAnimator_Base?[5];
    public Text? uniformCaption_Txt, helmetCaption_Txt, jerseyCaption_Txt, pantsCaption_Txt, uniformName_Txt;
    public Image? figure_Img;
    /// <summary>The dressed figure the uniform window shows; there only while that window is open.</summary>
    public UniformPreviewStage? previewStage;

    /// <summary>The uniform or playbook panel is open (set at once, while its fade may still be running).</summary>
    public bool panelOpen;

    public static bool Visible(CanvasGroup? group) => group is not null && group.Alpha > 0f;

    public bool IsReady => Visible(readyWindow_CG);

    public bool OptionsVisible => Visible(optionsWindow_CG);

    public bool PlaybookVisible => Visible(playbookWindow_CG);

    public bool UniformVisible => Visible(uniformWindow_CG);
}
