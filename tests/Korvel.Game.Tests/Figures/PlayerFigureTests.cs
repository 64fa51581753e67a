/*
 * Checks the player figure and the ball as they are built: size, bone and material wiring, the
 * order of the throw clip's events, and where jersey numbers fall on the torso. Tests of a live
 * figure open a HeadlessSession, create the figure and, where pose or events matter, step the
 * session so the animator moves the bones before anything is read. The two torso tests need no
 * session: they call PlayerFigureMeshes.TorsoTube and read its vertices and map coordinates. One
 * of them also installs BlockGlyphs in the static UniformWriter.Glyphs, so it resets that writer
 * before and after.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Figures;

namespace Korvel.Tests.Figures;

public class PlayerFigureTests
{
    /// <summary>
    /// Each vertex is stored relative to the one bone that VertexBones names for it, so that bone's
    /// transform takes it into the world in the pose held at the time of the call. A mesh without
    /// vertices would return the starting values, with min above max.
    /// </summary>
    private static (Vector3 min, Vector3 max) WorldBounds(BoneMeshRenderer renderer)
    {
        var mesh = renderer.BoneMesh!;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < mesh.Mesh.Vertices.Length; i++)
        {
            var p = renderer.Bones[mesh.VertexBones[i]].TransformPoint(mesh.Mesh.Vertices[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    [Fact]
    public void AStandingFigureIsTwoYardsTallWithItsFeetOnTheGround()
    {
        using var session = new HeadlessSession();
        var clips = new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        var figure = PlayerFigure.Create("Player");
        figure.Animator.Controller = FigureAnimatorController.Create(clips);
        // WorldBounds reads the bones where the last step left them, so the controller must be set
        // and stepped before the figure is measured.
        session.Step(5);

        var (min, max) = WorldBounds(figure.GetComponent<BoneMeshRenderer>()!);
        // The top of the mesh may lie 8% under or 4% over the standard height, which leaves room
        // for the bend of the pose and for the helmet.
        Assert.InRange(max.Y, 0.92f * PlayerFigure.StandardHeight, 1.04f * PlayerFigure.StandardHeight);
        Assert.InRange(min.Y, -0.02f, 0.02f);
        // Shoulder pads make him wider than deep.
        Assert.True(max.X - min.X > max.Z - min.Z);
    }

    // A passer hit before his arm is cocked goes down with the ball; the throw clip must say when that moment is past.
    [Fact]
    public void TheThrowMarksTheCockedArmBeforeTheRelease()
    {
        using var session = new HeadlessSession();
        var clips = new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        var figure = PlayerFigure.Create("Player");
        figure.Animator.Controller = FigureAnimatorController.Create(clips);
        // The log has to be on the animated GameObject before the throw starts; its entries are
        // looked up by the event method's name.
        var log = figure.GameObject.AddComponent<ClipEventLog>();
        session.Step(2);

        figure.Animator.SetTrigger("Throw");
        // Stops at the step on which the release is logged and fails if 120 steps pass without
        // one. The checks below therefore see only what was logged up to the release.
        Assert.True(session.StepUntil(() => log.Count(nameof(ClipEventLog.ExecuteThrow)) > 0, 120), "the ball was released");

        Assert.Equal(1, log.Count(nameof(ClipEventLog.FinishQBWindup)));
        // Strictly earlier: both events at the same time would leave no span in which the arm is
        // cocked and the ball still held.
        Assert.True(log.TimeOf(nameof(ClipEventLog.FinishQBWindup)) < log.TimeOf(nameof(ClipEventLog.ExecuteThrow)));
    }

    [Fact]
    public void AttachmentBonesAndMaterialSlotsAreWired()
    {
        using var session = new HeadlessSession();
        var figure = PlayerFigure.Create("Player");
        // Only the identity of the texture is compared below, so its size and pixels do not
        // matter.
        var jersey = new Engine.Textures.Texture2D(4, 4);
        figure.Uniform.SetJerseyTexture(jersey);

        Assert.Equal("Hand.R", figure.RightHand.Name);
        Assert.Equal("Finger.R", figure.RightHandFinger.Name);
        Assert.Equal("Hand.L", figure.LeftHand.Name);
        Assert.Equal("Head", figure.Head.Name);
        Assert.True(figure.RightHandFinger.IsChildOf(figure.RightHand));
        Assert.Same(jersey, figure.JerseyMaterial.MainTexture);
        var renderer = figure.GetComponent<BoneMeshRenderer>()!;
        Assert.True(renderer.IsVisible);
        Assert.Contains(figure.HelmetMaterial, renderer.Materials);
        Assert.Contains(figure.SocksMaterial, renderer.Materials);
        Assert.Equal(PlayerFigure.BodyRadius, figure.Body.Radius);
    }

    [Fact]
    public void TheBallIsItsLengthAlongItsNose()
    {
        using var session = new HeadlessSession();
        var ball = BallModel.Create();
        var mesh = ball.GetComponent<MeshRenderer>()!.Mesh!;
        // The nose points along Z, so the length is the Z extent, compared to four decimals. Code
        // that lays the ball along its flight relies on this axis.
        Assert.Equal(BallModel.Length, mesh.BoundsMax.Z - mesh.BoundsMin.Z, 4);
        Assert.Equal(0.197f, BallModel.Length);
        // With a length of 0.197 the width must stay under about 0.138, so a round ball would
        // fail.
        Assert.True(mesh.BoundsMax.X - mesh.BoundsMin.X < BallModel.Length * 0.7f);
    }

    [Fact]
    public void TheTorsoMapsItsFrontAndBackOntoTheJerseysNumberPatches()
    {
        const float h = PlayerFigure.StandardHeight;
        var torso = PlayerFigureMeshes.TorsoTube(0f, 0.3f * h, new Vector2(0.1f * h, 0.07f * h), new Vector2(0.15f * h, 0.09f * h), 8, 20);
        // The front faces +Z and reads the half-turned front patch; the back reads the upright one.
        Vector2 At(bool front, float x, float y)
        {
            // Finds the vertex of the chosen half nearest to (x, y), ignoring depth, and returns
            // its map coordinates. If no vertex lay on that half, best would stay -1 and the read
            // of Uvs would throw.
            int best = -1;
            for (int i = 0; i < torso.Vertices.Length; i++)
            {
                var v = torso.Vertices[i];
                // The comparison with zero binds first, so this skips a vertex whose side differs
                // from the one asked for; a vertex at Z exactly 0 counts as back. On equal
                // distances the earlier vertex stays.
                if (front != v.Z > 0f || (best >= 0 && Vector2.Distance(new(v.X, v.Y), new(x, y)) >= Vector2.Distance(new(torso.Vertices[best].X, torso.Vertices[best].Y), new(x, y)))) continue;
                best = i;
            }
            return torso.Uvs[best];
        }
        // The number heights are fractions of the torso's height, here 0.3 h, so a fraction of 0.5
        // would mean y = 0.15 h.
        float chest = PlayerFigureMeshes.FrontNumberHeight * 0.3f * h, back = PlayerFigureMeshes.BackNumberHeight * 0.3f * h;
        Assert.Equal(PlayerFigureMeshes.FrontNumberCentre.X, At(true, 0f, chest).X, 2);
        Assert.Equal(PlayerFigureMeshes.FrontNumberCentre.Y, At(true, 0f, chest).Y, 2);
        Assert.Equal(PlayerFigureMeshes.BackNumberCentre.X, At(false, 0f, back).X, 2);
        Assert.Equal(PlayerFigureMeshes.BackNumberCentre.Y, At(false, 0f, back).Y, 2);
        // Front turned half round: higher on the chest is lower in the map; the back runs the other way.
        Assert.True(At(true, 0f, 0.3f * h).Y < At(true, 0f, 0f).Y);
        // The two halves run in opposite directions through the map, so flipping the V axis for
        // both at once would fail here as well as on the line above.
        Assert.True(At(false, 0f, 0.3f * h).Y > At(false, 0f, 0f).Y);
        // Every patch stays inside the map, and no triangle spans the two patches (that would smear a number down the side).
        foreach (var uv in torso.Uvs) Assert.InRange(uv.X, 0f, 1f);
        for (int t = 0; t < torso.Triangles.Length; t += 3)
        {
            int a = torso.Triangles[t], b = torso.Triangles[t + 1], c = torso.Triangles[t + 2];
            // Two short edges also bound the third: it cannot exceed their sum, so it stays under
            // 0.4.
            Assert.True(Vector2.Distance(torso.Uvs[a], torso.Uvs[b]) < 0.2f && Vector2.Distance(torso.Uvs[b], torso.Uvs[c]) < 0.2f);
        }
    }

    // Every digit a solid block of fill the size of the stock glyphs.
    private sealed class BlockGlyphs : Korvel.TeamSuite.INumberGlyphs
    {
        /// <summary>
        /// The index in the array is the digit. Solid blocks make any point inside a digit read as
        /// fill, where a real 8 has holes that could show cloth at the sampled spot.
        /// </summary>
        public Engine.Textures.Texture2D?[]? Load(string fontName)
        {
            var glyphs = new Engine.Textures.Texture2D?[10];
            for (int d = 0; d < 10; d++)
            {
                glyphs[d] = new Engine.Textures.Texture2D(46, 64);
                // Red differs from the yellow NumberFillColor of the test's config, so a glyph
                // copied without recolouring would not pass for the fill.
                glyphs[d]!.Fill(new Color32(255, 0, 0, 255));
            }
            return glyphs;
        }

        public void Unload(string fontName) { }
    }

    [Fact]
    public void TheComposedJerseysNumbersLandOnTheChestAndTheBackButNotTheSides()
    {
        var cloth = new Color32(10, 10, 10, 255);
        // Glyphs is static and outlives the test, so the reset comes first for a known start and
        // again in the finally, which runs even when an assertion fails.
        Korvel.TeamSuite.UniformWriter.ResetStatics();
        Korvel.TeamSuite.UniformWriter.Glyphs = new BlockGlyphs();
        try
        {
            var config = new Korvel.TeamSuite.UniformConfig { NumberFontIndex = "0", NumberFillColor = "255, 255, 0", NumberOutline1Color = "N", NumberOutline2Color = "N" };
            // Needs Glyphs to be set already. The cloth is one flat colour and both outlines are
            // "N", so a sample is expected to be either cloth or yellow fill.
            var jersey = Korvel.TeamSuite.UniformWriter.CreateJersey(512, 512, Enumerable.Repeat(cloth, 512 * 512).ToArray(), config, "", 88);
            const float h = PlayerFigure.StandardHeight;
            var torso = PlayerFigureMeshes.TorsoTube(0f, 0.3f * h, new Vector2(0.1f * h, 0.07f * h), new Vector2(0.15f * h, 0.09f * h), 8, 20);
            // Scales map coordinates to the 512-pixel texture and cuts off the fraction: 0.25
            // reads pixel 128.
            Color32 Sample(int vertex) => jersey.GetPixel((int)(torso.Uvs[vertex].X * 512f), (int)(torso.Uvs[vertex].Y * 512f));
            // Eight segments across give nine columns, with column 4 in the middle, and twenty up
            // give 21 rings. The front half fills the first 189 vertices and the back half
            // follows.
            int centreColumn = 4, columns = 9, perHalf = columns * 21;
            // Turns a height fraction into the nearest of rings 0 to 20. A fraction of 0.5 gives
            // ring 10, so its centre vertex is 10 * 9 + 4 = 94 in front and 189 + 94 = 283 behind.
            int chestRing = (int)MathF.Round(PlayerFigureMeshes.FrontNumberHeight * 20f), backRing = (int)MathF.Round(PlayerFigureMeshes.BackNumberHeight * 20f);
            Assert.Equal(new Color32(255, 255, 0, 255), Sample(chestRing * columns + centreColumn));
            Assert.Equal(new Color32(255, 255, 0, 255), Sample(perHalf + backRing * columns + centreColumn));
            // Column 0 here and column 8 below are the outer edges of their halves, at the
            // figure's sides, where a number that is too wide would show.
            Assert.Equal(cloth, Sample(chestRing * columns));
            Assert.Equal(cloth, Sample(perHalf + backRing * columns + columns - 1));
            Assert.Equal(cloth, Sample(0));
        }
        finally
        {
            Korvel.TeamSuite.UniformWriter.ResetStatics();
        }
    }

    [Fact]
    public void UniformPartsDriveTheirSlots()
    {
        using var session = new HeadlessSession();
        var figure = PlayerFigure.Create("Player");
        var renderer = figure.Renderer;
        Assert.Same(figure.VisorMaterial, renderer.Materials[PlayerFigureMeshes.VisorSlot]);
        Assert.Same(figure.Uniform.GetVisorMaterial(), figure.VisorMaterial);
        Assert.Same(figure.JerseyMaterial, figure.Uniform.upperBodyMaterial);
        // Sleeves and bands start off; showing them shows their slots.
        Assert.False(renderer.IsSlotVisible(PlayerFigureMeshes.SleevesSlot));
        Assert.False(renderer.IsSlotVisible(PlayerFigureMeshes.BandsSlot));
        figure.Uniform.ShowArmSleeves(Color.Black);
        figure.Uniform.ShowArmBands(Color.White);
        Assert.True(renderer.IsSlotVisible(PlayerFigureMeshes.SleevesSlot));
        Assert.True(renderer.IsSlotVisible(PlayerFigureMeshes.BandsSlot));
        Assert.Equal(Color.Black, figure.SleevesMaterial.Color);
        // A squad's shared pants material replaces the figure's own in the renderer.
        var shared = new Material(Color.White) { Name = "Squad Pants" };
        // The renderer's slot must hold this very instance, so that a change to the shared
        // material reaches each figure using it.
        figure.Uniform.SetPantsMaterial(shared);
        Assert.Same(shared, renderer.Materials[PlayerFigureMeshes.PantsSlot]);
        figure.Uniform.HideUniformRenderers();
        Assert.False(renderer.IsSlotVisible(PlayerFigureMeshes.JerseySlot));
        Assert.False(renderer.IsSlotVisible(PlayerFigureMeshes.HelmetSlot));
        figure.Uniform.ShowUniformRenderers();
        Assert.True(renderer.IsSlotVisible(PlayerFigureMeshes.JerseySlot));
    }
}
