using System.Collections;
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Figures;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Presentation;

/// <summary>
/// A figure on the sideline: seated on the bench, or standing at ease facing the field, each a little apart from where
/// it was set.
/// </summary>
public sealed class SidelinePlayer : Behaviour
{
    /// <summary>The figures' animator flag that seats them.</summary>
    public const string SittingParameter = "Sitting";

    public bool sitting;
    public Animator? anim;
    public Transform? trans;
    public UniformManager? uniManager;
    public PlayerFigure? figure;

    protected override void OnEnable() => StartRoutine(IdlePose());

    private IEnumerator IdlePose()
    {
        if (anim is not null) anim.Enabled = true;
        // Figures whose animations have no seat stand with the others.
        bool seated = Sit(anim, sitting);
        yield return null;
        if (trans is null || seated) yield break;
        Pose(trans, GameRandom.Cosmetic);
        if (anim is not null) anim.Speed = GameRandom.Cosmetic.Range(0f, 1.25f) + 0.2f;
    }

    /// <summary>Sets the animator's "Sitting" flag (a bool, or an int of 1 or 0); true only when it now sits.</summary>
    public static bool Sit(Animator? animator, bool seated = true)
    {
        if (animator?.Controller is not { } controller) return false;
        var parameters = controller.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name != SittingParameter) continue;
            switch (parameters[i].Type)
            {
                case AnimatorParameterType.Bool:
                    animator.SetBool(SittingParameter, seated);
                    return seated;
                case AnimatorParameterType.Int:
                    animator.SetInteger(SittingParameter, seated ? 1 : 0);
                    return seated;
            }
        }
        return false;
    }

    /// <summary>Turned towards the field within 30 degrees of square, and nudged up to 0.4 across and 0.25 along it.</summary>
    public static void Pose(Transform t, SeededRandom random)
    {
        float r = random.Range(0f, 60f);
        var p = t.Position;
        t.Rotation = MathUtil.Euler(0f, p.X < 0f ? r + 60f : -60f - r, 0f);
        t.Position = new Vector3(p.X + random.Range(0f, 0.4f), 0f, p.Z + random.Range(0f, 0.25f));
    }
}

/// <summary>
/// One team's ten figures on its sideline, dressed as the starters of whichever unit is off the field.
/// </summary>
public sealed class SidelineManager : ISideline
{
    public const int Count = 10;
    private const float Apart = 1.7f, OffTheLine = 3f, BenchBehind = 1.5f;

    /// <summary>Every third figure from the second sits on the bench, a little behind the standing ones.</summary>
    public static bool SeatedAt(int index) => index % 3 == 1;

    public readonly SidelinePlayer[] players = new SidelinePlayer[Count];
    public TeamData? teamData;
    public bool isUserTeam;
    public bool offensivePlayersOnSideline;
    private readonly bool home;
    private readonly MatchView match;

    public SidelineManager(MatchView match, Transform parent, bool homeSide, AnimatorController controller)
    {
        this.match = match;
        home = homeSide;
        float x = (homeSide ? -1f : 1f) * (FieldManager.OUT_OF_BOUNDS + OffTheLine);
        for (int i = 0; i < Count; i++)
        {
            var figure = PlayerFigure.Create((homeSide ? "Home" : "Away") + " Sideline " + i);
            figure.Transform.SetParent(parent, false);
            figure.Animator.Controller = controller;
            Detach(figure);
            bool seated = SeatedAt(i);
            float behind = seated ? (homeSide ? -BenchBehind : BenchBehind) : 0f;
            figure.Transform.Position = new Vector3(x + behind, 0f, FieldManager.MIDFIELD + (i - (Count - 1) * 0.5f) * Apart);
            if (seated) figure.Transform.Rotation = MathUtil.Euler(0f, homeSide ? 90f : -90f, 0f);
            var player = figure.GameObject.AddComponent<SidelinePlayer>();
            player.sitting = seated;
            player.anim = figure.Animator;
            player.trans = figure.Transform;
            player.uniManager = figure.Uniform;
            player.figure = figure;
            players[i] = player;
        }
    }

    /// <summary>
    /// Presentation only: the figure idles on through the steps the match holds for a card, and neither moves by its
    /// clips nor meets a player, so an unwatched match, which has no sideline, plays the same.
    /// </summary>
    public static void Detach(PlayerFigure figure)
    {
        figure.Animator.PlaysWhileHeld = true;
        figure.Animator.ApplyRootMotion = false;
        figure.Rigidbody.IsKinematic = true;
        figure.Body.Enabled = false;
    }

    public void Init(TeamData t, bool isUser, Material? squadPants)
    {
        teamData = t;
        isUserTeam = isUser;
        if (squadPants is not null)
            foreach (var player in players)
                if (player.figure is { } figure) TeamDress.WearPants(figure, home, squadPants);
        PutPlayersOnSideline_Offense();
    }

    public static PlayerData?[] OffensiveStarters(DepthChart c) => new[]
    {
        c.GetStartingC(), c.GetStartingLG(), c.GetStartingRG(), c.GetStartingLT(), c.GetStartingRT(),
        c.GetStartingTE1(), c.GetStartingRB1(), c.GetStartingQB(), c.GetStartingWR1(), c.GetStartingWR2(),
    };

    public static PlayerData?[] DefensiveStarters(DepthChart c) => new[]
    {
        c.GetStartingLDT(), c.GetStartingRDT(), c.GetStartingLDE_43(), c.GetStartingRDE_43(), c.GetStartingMLB(),
        c.GetStartingLOLB(), c.GetStartingROLB(), c.GetStartingLCB(), c.GetStartingRCB(), c.GetStartingFS(),
    };

    public void PutPlayersOnSideline_Offense() => PutUnit(offense: true);

    public void PutPlayersOnSideline_Defense() => PutUnit(offense: false);

    private void PutUnit(bool offense)
    {
        offensivePlayersOnSideline = offense;
        if (teamData?.TeamDepthChart is not { } chart) return;
        var starters = offense ? OffensiveStarters(chart) : DefensiveStarters(chart);
        for (int i = 0; i < Count; i++)
            if (starters[i] is { } p) PutPlayersOnSideline(i, p);
    }

    /// <summary>The figure in the player's jersey and skin tone, with his sleeves or bands and his visor.</summary>
    public void PutPlayersOnSideline(int sidelineIndex, PlayerData player)
    {
        var figure = players[sidelineIndex].figure;
        if (figure is null || (home ? PersistentData.homeUniformConfig : PersistentData.awayUniformConfig) is not { } config) return;
        TeamDress.Dress(figure, home, player.LastName ?? "", player.Number, player.SkinColor);
        var uniform = figure.Uniform;
        if (player.Sleeves == 1) uniform.ShowArmSleeves(config.GetArmSleevesColor());
        else
        {
            uniform.HideArmSleeves();
            if (player.Bands == 1) uniform.ShowArmBands(config.GetArmBandColor());
            else uniform.HideArmBands();
        }
        if (player.Visor == 1) uniform.ShowHelmetVisor(config.GetHelmetVisorColor());
        else uniform.HideHelmetVisor();
    }

    /// <summary>Whether the team has the ball: the user's team when player one is on offense, the computer's otherwise.</summary>
    public static bool OnOffense(bool isUserTeam, bool playerOneOnOffense) => isUserTeam == playerOneOnOffense;

    /// <summary>The unit off the field takes the sideline.</summary>
    public void SetSidelinePlayers()
    {
        if (MatchManager.instance is null) return;
        bool offense = OnOffense(isUserTeam, match.IsPlayerOneOnOffense);
        if (offense && offensivePlayersOnSideline) PutPlayersOnSideline_Defense();
        else if (!offense && !offensivePlayersOnSideline) PutPlayersOnSideline_Offense();
    }
}

/// <summary>Puts both teams' sidelines under the field's sideline group before the squads bind their teams.</summary>
public sealed class SidelineRig : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    protected override void Awake()
    {
        if (session.Squads is not { } squads || session.Field?.sidelinePlayers is not { } group) return;
        var controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        squads.homeSideline ??= new SidelineManager(session.View, group.Transform, homeSide: true, controller);
        squads.awaySideline ??= new SidelineManager(session.View, group.Transform, homeSide: false, controller);
    }

    // The video setting decides whether they are seen at all.
    protected override void Start()
    {
        if (ForceShown || Saving.SavedGameManager.self?.gameSettings is { ShowSidelinePlayers: true }) session.Field?.ToggleSidelinePlayers(true);
    }

    /// <summary>The tool scene shows them whatever the setting.</summary>
    internal static bool ForceShown;

    internal static void ResetStatics() => ForceShown = false;
}

/// <summary>
/// Tool scene "match-sideline": the match with both sidelines shown whatever the video setting. Once the toss is
/// over the camera stands on the field facing the home sideline, so its figures are seen changing unit at every play
/// set-up; Tab turns it to the other sideline, Space gives the picture back to the broadcast camera.
/// </summary>
public static class SidelineScene
{
    public const string Name = "match-sideline";

    public static void Build(Engine.Scenes.Scene scene)
    {
        SidelineRig.ForceShown = true;
        static void Add(GameObject go, MatchManager match)
        {
            MatchPresentation.Attach(go, match);
            go.AddComponent<SidelineView>();
        }
        GameScene.Building += Add;
        try { GameScene.Build(scene); }
        finally { GameScene.Building -= Add; }
    }

    private sealed class SidelineView : Behaviour
    {
        // Far enough in from the sideline for its whole row across the picture, high enough to see over the benches.
        private const float InFromSideline = 11f, EyeHeight = 3.5f, LookHeight = 0.6f;
        private bool home = true, broadcast;

        /// <summary>Where the camera stands and what it looks at for one side's sideline.</summary>
        public static (Vector3 at, Vector3 target) View(bool homeSide)
        {
            float side = (homeSide ? -1f : 1f) * (FieldManager.OUT_OF_BOUNDS + 3f);
            float inward = homeSide ? InFromSideline : -InFromSideline;
            return (new Vector3(side + inward, EyeHeight, FieldManager.MIDFIELD), new Vector3(side, LookHeight, FieldManager.MIDFIELD));
        }

        protected override void LateUpdate()
        {
            if (Engine.Input.Keyboard.GetKeyDown(Engine.Input.KeyCode.Tab)) home = !home;
            if (Engine.Input.Keyboard.GetKeyDown(Engine.Input.KeyCode.Space)) broadcast = !broadcast;
            if (CameraMovement.instance is not { } camera || Engine.Rendering.Camera.Main is not { } main) return;
            bool show = !broadcast && MatchManager.instance is { IsInitialCoinTossComplete: true };
            camera.Enabled = !show;
            if (!show) return;
            var (at, target) = View(home);
            main.Transform.Position = at;
            main.Transform.LookAt(target);
        }
    }
}

/// <summary>The touch button that snaps the ball.</summary>
public sealed class SnapButton : Behaviour
{
    public void SnapBall() => MatchManager.instance?.SnapBallWithButton();
}

/// <summary>Keeps the frame-rate overlay's switch across scene loads: the first one stays, later ones remove themselves.</summary>
public sealed class FrameRateOverlayManager : Behaviour
{
    public static FrameRateOverlayManager? instance;
    public GameObject? overlay;

    public static bool exists => instance is not null && instance;

    public bool isOverlayVisible => overlay is { ActiveSelf: true };

    protected override void Awake()
    {
        Singleton.Claim(this, ref instance, persistent: true);
    }

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    public void Show() => overlay?.SetActive(true);

    public void Hide() => overlay?.SetActive(false);

    internal static void ResetStatics() => instance = null;
}
