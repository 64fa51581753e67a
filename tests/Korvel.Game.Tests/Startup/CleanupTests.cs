/*
 * Checks what the clean-up passes of PersistentData release and what they must leave alone:
 * combined meshes and their textures, camera targets, loaded catalogues, saved jerseys and
 * injuries. It also covers the AssetCache lookup from a transform to its player. The tests build
 * scene objects in a session, run a pass, then look at the surviving objects and the captured log.
 * Some passes take several frames, so those tests step the session until a task or a log line
 * reports the end. A texture used as a condition is true while alive and false once destroyed.
 */
using Korvel.AI;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.Engine.Tests.Content;
using Korvel.Engine.Textures;
using Korvel.Startup.Catalogues;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

public sealed class CleanupTests
{
    /// <summary>
    /// A new mesh is made from the cube's data so that each renderer has its own mesh under its own
    /// name. The clean-up picks meshes by name, and Primitives.Cube is not the object it clears.
    /// </summary>
    private static MeshRenderer Renderer(string meshName, Texture2D? texture)
    {
        var renderer = new GameObject(meshName).AddComponent<MeshRenderer>();
        var cube = Primitives.Cube;
        renderer.Mesh = new Mesh(meshName, cube.Vertices, cube.Normals, cube.Uvs, cube.Triangles);
        renderer.Material = new Material(Color.White, texture);
        return renderer;
    }

    /// <summary>
    /// Builds the skinned counterpart of Renderer: the part goes through BoneMeshBuilder, the
    /// renderer's own transform is its only bone, and the material sits in an array. The clean-up
    /// counts these renderers separately from plain ones.
    /// </summary>
    private static BoneMeshRenderer SkinnedRenderer(string meshName, Texture2D? texture)
    {
        var renderer = new GameObject(meshName).AddComponent<BoneMeshRenderer>();
        var cube = Primitives.Cube;
        var part = new Mesh(meshName, cube.Vertices, cube.Normals, cube.Uvs, cube.Triangles);
        renderer.BoneMesh = new BoneMeshBuilder().Add(part, 0, 0).Build(meshName);
        renderer.Bones = new[] { renderer.Transform };
        renderer.Materials = new[] { new Material(Color.White, texture) };
        return renderer;
    }

    [Fact]
    public void Combined_meshes_go_but_a_texture_still_held_is_never_destroyed()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent();
        content.Picture("teams/A/endzone", "endzone.png", new Color32(5, 5, 5)).Use();
        var data = PersistentDataTests.Make();
        // This handle keeps the texture held in ContentStore until it is released at the end of
        // the test, and that hold is what must protect it from the clean-up.
        var handle = ContentStore.LoadAssetAsync<Texture2D>("teams/A/endzone");
        var held = handle.WaitForCompletion()!;
        var shared = new Texture2D(2, 2);
        var own = new Texture2D(2, 2);
        var plainOwn = new Texture2D(2, 2);

        var heldRenderer = SkinnedRenderer("Combined Endzone", held);
        var sharedRenderer = SkinnedRenderer("combined stands", shared);
        // The name Scoreboard does not mark a combined mesh, so this renderer keeps using the
        // shared texture after "combined stands" has been cleared.
        Renderer("Scoreboard", shared);
        var ownRenderer = SkinnedRenderer("Crowd Combined", own);
        // "Combined" and "combined" match at the start or the end of a name, but the all-capitals
        // spelling does not, so this mesh has to stay.
        var capitals = SkinnedRenderer("COMBINED SIGN", null);
        // A plain renderer loses its combined mesh only: its material and texture stay.
        var plainRenderer = Renderer("Combined Banner", plainOwn);
        var plainCapitals = Renderer("COMBINED FLAG", null);

        using var log = new LogCapture();
        data.CleanupActiveCombinedMeshes();

        // Three outcomes for textures of cleared skinned renderers: held survives through its
        // handle, shared survives because Scoreboard still uses it, and own has no other user and
        // is destroyed.
        Assert.True(held);
        Assert.True(shared);
        Assert.False(own);
        Assert.True(plainOwn);
        Assert.Null(heldRenderer.BoneMesh);
        Assert.Null(sharedRenderer.BoneMesh);
        Assert.Null(ownRenderer.BoneMesh);
        Assert.Empty(ownRenderer.Materials);
        Assert.NotNull(capitals.BoneMesh);
        Assert.Null(plainRenderer.Mesh);
        Assert.Same(plainOwn, plainRenderer.Material.MainTexture);
        Assert.NotNull(plainCapitals.Mesh);
        // Four skinned renderers are found, counting COMBINED SIGN, but only three match by name:
        // Combined Endzone, combined stands and Crowd Combined. Of the plain renderers only
        // Combined Banner matches, which gives the 1 below.
        Assert.Contains("CleanupActiveCombinedMeshes: Found 4 SkinnedMeshRenderer components", log.Messages);
        Assert.Contains("CleanupActiveCombinedMeshes: Cleaned up 3 active combined mesh objects", log.Messages);
        Assert.Contains("CleanupActiveCombinedMeshes: Found combined mesh in MeshRenderer: Combined Banner", log.Messages);
        Assert.Contains("CleanupActiveCombinedMeshes: Also cleaned up 1 combined meshes from MeshRenderers", log.Messages);
        // Once the only handle is released the hold is gone, so the clean-up left no extra hold
        // behind.
        handle.Release();
        Assert.False(Korvel.Engine.Content.ContentStore.IsHeld(held));
    }

    [Fact]
    public void The_standard_clean_up_keeps_the_time_scale_the_scene_change_set()
    {
        using var session = new HeadlessSession();
        var data = PersistentDataTests.Make();
        // The value passed is 1, yet Time.TimeScale is expected to read 0.75 after the pass. A
        // clean-up that put the scale back to 1 would fail here.
        data.SetTimeScale(1f);
        var pass = data.StandardMemoryCleanup();
        // The pass advances with the session's frames, so it must be stepped. StepUntil gives
        // false if the task has not completed within 20 frames.
        Assert.True(session.StepUntil(() => pass.IsCompleted, maxFrames: 20));
        Assert.Equal(0.75f, Time.TimeScale, 4);
    }

    [Fact]
    public void With_nothing_to_clean_the_render_texture_pass_logs_its_start_count_and_end()
    {
        using var session = new HeadlessSession();
        var data = PersistentDataTests.Make();
        // Capture starts after Make, so the exact comparison below sees only the lines of the pass
        // itself.
        using var log = new LogCapture();
        data.CleanupRenderTextureLeaks();
        Assert.Equal(new[] { "Starting aggressive render texture cleanup...", "Found 0 render textures to clean", "Render texture cleanup complete" }, log.Messages);
    }

    [Fact]
    public void The_forced_clean_up_releases_catalogues_and_jerseys_and_the_background_pass_runs_to_its_end()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent();
        content.Picture("fields/grass", "grass.png", new Color32(1, 2, 3)).Use();
        var fields = new TextureAddressable { name = "FieldTextures", key = "fieldtextures" };
        fields.loadableTextureAssets.Add("Grass", new AssetReference("fields/grass"));
        var data = PersistentDataTests.Make(d => d.textureAddressables = new() { fields });
        session.Step(1);
        // The texture must be loaded first, or the later count of 0 would hold without any
        // clean-up.
        data.LoadTexture("fieldtextures", "Grass");
        var jersey = new Texture2D(2, 2);
        data.uniformFactory!.SaveJersey("A1", jersey, UniformAssetType.COMP);

        data.ForceMemoryCleanup();
        // The results are read after five frames, not straight after the call, which leaves room
        // for work that finishes in later frames.
        session.Step(5);
        Assert.Equal(0, fields.LoadedAssetCount());
        Assert.False(jersey);

        using var log = new LogCapture();
        data.StartBackgroundCleanup();
        Assert.True(session.StepUntil(() => log.Messages.Contains("PersistentData.BackgroundMemoryCleanup: Background cleanup completed"), maxFrames: 40));
    }

    [Fact]
    public void The_render_texture_pass_hands_each_camera_back_to_the_screen_as_enabled_as_it_was()
    {
        using var session = new HeadlessSession();
        var data = PersistentDataTests.Make();
        var replay = new GameObject("Replay Camera").AddComponent<Camera>();
        replay.TargetTexture = new RenderTexture(64, 32);
        // This camera has no target texture and is switched off. The pass must not enable it while
        // it restores the others.
        var spare = new GameObject("Spare Camera").AddComponent<Camera>();
        spare.Enabled = false;

        using var log = new LogCapture();
        data.CleanupRenderTextureLeaks();

        Assert.Null(replay.TargetTexture);
        Assert.Equal((true, false), (replay.Enabled, spare.Enabled));
        // Only the first two lines are compared, so what the pass logs afterwards is left open.
        Assert.Equal(["Starting aggressive render texture cleanup...", "Releasing camera target texture: Replay Camera"], log.Messages.Take(2));
    }

    [Fact]
    public void Tearing_the_match_down_runs_the_forced_clean_up_and_the_background_pass_ends_the_match_teams_injuries()
    {
        using var f = new Korvel.Tests.Match.MatchFixture();
        f.Snapper.Snaps = false;
        // Fresh copies of the two teams, so the injury stays with this test.
        PersistentData.userTeamData = new Korvel.Teams.TeamData("DEFAULT_ATLANTA");
        PersistentData.compTeamData = new Korvel.Teams.TeamData("DEFAULT_BOSTON");
        var hurt = PersistentData.compTeamData.GetPlayer(1)!;
        hurt.CurrentInjury = new Korvel.Teams.Injury(Korvel.Teams.InjuryType.Ankle_Injury, "ANKLE INJURY", Korvel.Teams.StartingPosition.None, "", 0, 12);

        using var log = new LogCapture();
        PersistentData.instance!.StartBackgroundCleanup();
        // The injury is checked only after the completion line, because the pass clears it
        // somewhere in the frames before.
        Assert.True(f.Session.StepUntil(() => log.Messages.Contains("PersistentData.BackgroundMemoryCleanup: Background cleanup completed"), maxFrames: 40));
        Assert.Null(hurt.CurrentInjury);

        // The team is fetched before the match object is destroyed. A different object for the
        // same name afterwards shows that the team cache was emptied by the teardown.
        var cached = Korvel.Teams.TeamDataCache.GetTeam("DEFAULT_CHICAGO");
        EngineObject.Destroy(f.Match.GameObject);
        f.Session.Step();
        Assert.NotSame(cached, Korvel.Teams.TeamDataCache.GetTeam("DEFAULT_CHICAGO"));
    }

    [Fact]
    public void The_player_lookup_finds_the_owner_of_a_body_or_catch_zone()
    {
        using var session = new HeadlessSession();
        var player = new Body(new GameObject("P").Transform, new GameObject("Hands").Transform);
        // The cache is created before players are added. Each player is then found by its body
        // transform and by its catch zones, and an unknown transform gives null.
        AssetCache.CreatePlayerAICache();
        AssetCache.AddPlayersToPlayerAICache(new[] { player });
        Assert.Same(player, AssetCache.GetPlayerAI(player.CatchZoneTransforms[0]));
        Assert.Same(player, AssetCache.GetPlayerAI(player.trans));
        Assert.Null(AssetCache.GetPlayerAI(new GameObject("Other").Transform));
        // Adding the same player twice throws, so players have to be registered once per cache.
        Assert.Throws<ArgumentException>(() => AssetCache.AddPlayersToPlayerAICache(new[] { player }));
    }

    /// <summary>
    /// The smallest player the cache accepts: one body transform and a single catch zone, whose
    /// list is built once at construction.
    /// </summary>
    private sealed class Body(Transform body, Transform hands) : IPlayerBody
    {
        public Transform trans => body;
        public IReadOnlyList<Transform> CatchZoneTransforms { get; } = new[] { hands };
    }
}
