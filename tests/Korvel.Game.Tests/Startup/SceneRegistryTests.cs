/*
 * Checks that registering a second builder under a taken scene name throws, names the scene and
 * leaves one registration.
 */
using Korvel.Engine.Scenes;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

public sealed class SceneRegistryTests
{
    [Fact]
    public void A_scene_name_two_folders_give_fails_instead_of_replacing_the_first_builder()
    {
        const string name = "scene-registry-test";
        var first = new Action<Scene>(_ => { });
        try
        {
            var scenes = new SceneRegistry();
            scenes.Add(name, first);
            var error = Assert.Throws<InvalidOperationException>(() => scenes.Add(name, _ => throw new InvalidOperationException("the second builder")));
            Assert.Contains(name, error.Message);
            Assert.True(SceneManager.IsRegistered(name));
            Assert.Equal([name], scenes.Names);
        }
        finally
        {
            // The registration sits in the static SceneManager and would outlast this test's
            // registry.
            SceneManager.Unregister(name);
        }
    }
}
