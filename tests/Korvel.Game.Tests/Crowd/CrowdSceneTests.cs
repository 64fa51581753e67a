/*
 * Loads the crowd scene in a headless session and judges the generated mesh as a whole: number of
 * cards, colours, character indices, repeatability and thinning. The clock is pinned before the
 * scene loads, and the finally block releases it because the override is static and would outlive
 * the test.
 */
using Korvel.Crowd.Stadium;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Rendering.Crowds;
using Korvel.Startup;

namespace Korvel.Tests.Crowd;

public sealed class CrowdSceneTests
{
    [Fact]
    public void The_tool_scene_fills_the_bowl_in_the_two_sides_colours_and_rebuilds_the_same_crowd()
    {
        using var session = new HeadlessSession();
        WallClock.Override = () => CrowdFixture.PinnedTime;
        try
        {
            GameScenes.RegisterAll();
            SceneManager.LoadScene(CrowdScene.Name);
            session.Step(2);
            var crowd = GameObject.FindObjectOfType<CrowdRenderer>()!;
            Assert.True(GlobalProxySettings.Default.IsInitialized());
            Assert.Equal(0.56f, crowd.BillboardSize.X, 3);

            crowd.ForceRefresh();
            var mesh = crowd.Mesh!;
            Assert.InRange(mesh.VertexCount / 4, 30_000, 40_000);
            var sides = new HashSet<Color32>();
            foreach (var team in new[] { PersistentData.GetHomeTeamData(), PersistentData.GetAwayTeamData() })
            {
                team.GetTeamColors(out var p, out var s, out var t);
                sides.UnionWith(new[] { p, s, t });
            }
            // A stride of 97 leaves remainder 1 when divided by 4, so successive samples move
            // through all four corners of the cards.
            Assert.All(mesh.Colors.Where((_, i) => i % 97 == 0), c => Assert.Contains(c, sides));
            Assert.InRange(mesh.Uv1.Max(d => d.W), 1f, PackedCharacterDataAsset.ShippedCharacters - 1);

            var before = mesh.Positions.ToArray();
            crowd.ForceRefresh();
            Assert.Equal(before, crowd.Mesh!.Positions);

            // A thinner crowd after the population drops, once the stands are rebuilt.
            PersistentData.CrowdPopulation = 0.25f;
            crowd.ForceRefresh();
            // One position is stored per vertex, so this limit is half the first crowd: 32,000
            // cards would allow at most 16,000.
            Assert.InRange(crowd.Mesh!.VertexCount / 4, 1, before.Length / 4 / 2);
        }
        finally
        {
            WallClock.Override = null;
        }
    }
}
