/*
 * Builds rows of figures, each stepping through its own list of clips without end. Build gathers
 * the clip lists, one per library family plus the two running styles, and gives each figure a
 * controller with one state per clip and a ClipCycler holding the matching names and lengths. The
 * cycler records the figure's pose in Awake, starts the first clip in Start, and from then on
 * Update moves to the next clip by time alone. Its overlay callback writes the family and the
 * current clip below the figure.
 */
using Korvel.Startup;
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;

namespace Korvel.Figures;

/// <summary>
/// Tool scene "clip-gallery": one figure per clip family side by side, each playing its family's clips in turn, named
/// underneath; after them the lean and the upright run.
/// </summary>
public static class ClipGalleryScene
{
    public const string Name = "clip-gallery";

    public static void Build(Scene scene)
    {
        GalleryStage.Build(38f, new Vector3(0f, 9.5f, -8.2f), new Vector3(0f, 0f, 4.4f));

        TeamDress.UseDefaultTeamsWhenReady(FieldPreviewScene.HomeTeam, FieldPreviewScene.AwayTeam);
        var skeleton = Humanoid.CreateSkeleton(PlayerFigure.StandardHeight);
        var library = PlayerClipLibrary.Build(skeleton);
        var runs = new FigureClips(skeleton);
        var shelves = new List<(string name, AnimationClip[] clips)>();
        foreach (var family in PlayerClipLibrary.FamilyNames) shelves.Add((family, library.Members(family).Select(m => m.Value).ToArray()));
        // The two running styles side by side, each straight and curving either way.
        shelves.Add(("Lean Run", new[] { runs.Run, runs.RunLeft, runs.RunRight }));
        shelves.Add(("Upright Run", new[] { runs.UprightRun, runs.UprightRunLeft, runs.UprightRunRight }));
        // Rows of five, side on to the camera so stances and falls read.
        for (int i = 0; i < shelves.Count; i++)
        {
            var (name, clips) = shelves[i];
            int row = i / 5, column = i % 5;
            // With i = 7 this is row 1, column 2, so x = 0 and z = 4.2; the columns run from x =
            // -4.2 to 4.2.
            var spot = new Vector3((column - 2) * 2.1f, 0f, row * 4.2f);
            var figure = PlayerFigure.Create(name);
            TeamDress.DressWhenReady(figure, home: i % 2 == 0, name, 10 + i, 1 + i % 6);
            figure.Transform.SetPositionAndRotation(spot, MathUtil.Euler(0f, 115f, 0f));
            // The states get no transitions or parameters, so the clip changes only when the
            // cycler calls Play with a state's name.
            var controller = new AnimatorController(name, skeleton);
            var machine = controller.AddLayer("Base Layer").StateMachine;
            foreach (var clip in clips) machine.AddState(clip.Name, clip);
            figure.Animator.Controller = controller;
            // The turns show by turning the body; everything else plays on the spot.
            bool turns = name is PlayerClipLibrary.Pivot or PlayerClipLibrary.States;
            figure.Animator.ApplyRootMotion = turns;
            // Added after the figure is placed, because Awake records that pose as the one to
            // return to before each clip.
            var cycler = figure.GameObject.AddComponent<ClipCycler>();
            cycler.Family = name;
            // States and Lengths come from the same array in the same order, so one index serves
            // both; the names are also the state names that Play looks up.
            cycler.States = clips.Select(c => c.Name).ToArray();
            cycler.Lengths = clips.Select(c => c.Length).ToArray();
        }
    }

    /// <summary>Plays the family's clips one after another and writes the family and clip under the figure.</summary>
    private sealed class ClipCycler : Behaviour
    {
        public string Family = "";
        public string[] States = Array.Empty<string>();
        public float[] Lengths = Array.Empty<float>();
        private int index;
        private float started;
        private Action<IDraw2D>? draw;

        protected override void OnEnable()
        {
            draw = Draw;
            Overlay.Add(draw);
        }

        protected override void OnDisable()
        {
            if (draw is not null) Overlay.Remove(draw);
        }

        /// <summary>
        /// Starting the first clip waits for Start because Build fills States only after
        /// AddComponent has returned.
        /// </summary>
        protected override void Start() => PlayCurrent();

        private Vector3 spot;
        private Quaternion facing;

        protected override void Awake()
        {
            spot = Transform.Position;
            facing = Transform.Rotation;
        }

        private void PlayCurrent()
        {
            if (States.Length == 0) return;
            // Undoes the root motion of the clip before; without this the turns would add up from
            // clip to clip.
            Transform.SetPositionAndRotation(spot, facing);
            GameObject.GetComponent<Animator>()!.Play(States[index]);
            started = Time.Now;
        }

        protected override void Update()
        {
            // The empty check comes first, as Lengths[index] would throw on an empty array. A 1.4
            // s clip gives way to the next after 2.0 s.
            if (States.Length == 0 || Time.Now - started < Lengths[index] + 0.6f) return;
            // Wraps round, so three clips go 0, 1, 2, 0, and a lone clip simply starts over.
            index = (index + 1) % States.Length;
            PlayCurrent();
        }

        private void Draw(IDraw2D g)
        {
            if (Camera.Main is not { } camera) return;
            var p = camera.WorldToScreenPoint(Transform.Position - new Vector3(0f, 0.15f, 0f));
            if (p.Z <= 0f) return;
            var top = new Vector2(p.X, Screen.Height - p.Y);
            // A family without clips has no entry to read, so only its name appears.
            string clip = States.Length > 0 ? States[index] : "";
            var size = g.MeasureText(Family, 20f);
            g.DrawText(Family, top - new Vector2(size.X * 0.5f, 0f), 20f, Color.White);
            var clipSize = g.MeasureText(clip, 16f);
            g.DrawText(clip, top + new Vector2(-clipSize.X * 0.5f, 22f), 16f, new Color(0.95f, 0.9f, 0.6f));
        }
    }
}
