/*
 * Checks that stepping the position with a bumper key asks for the tab sound exactly once, in both
 * front-office lists that share this behaviour. The test loads the scene by name, listens to the
 * static sound event while a scripted key is pressed and released, and counts afterwards.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.FrontOffice.Contracts;
using Korvel.FrontOffice.Progression;
using Korvel.Startup;
using Korvel.UI;
using Xunit;

namespace Korvel.Tests.FrontOffice;

/// <summary>The front-office lists stepped a position on with the bumper keys swipe like a tab.</summary>
public sealed class PositionStepSoundTests
{
    [Theory]
    [InlineData(PlayerContractsScene.Name)]
    [InlineData(PlayerProgressionScene.Name)]
    public void A_bumper_steps_the_position_with_the_tab_sound(string scene)
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        // The scene settles before listening starts, so its opening sounds stay out of the list.
        session.Step(20);
        var sounds = new List<InterfaceSound>();
        void Heard(InterfaceSound sound) => sounds.Add(sound);
        InterfaceSounds.Requested += Heard;
        try
        {
            script.KeyDown(KeyCode.E);
            session.Step();
            script.KeyUp(KeyCode.E);
            session.Step(2);
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting sounds from
            // later tests.
            InterfaceSounds.Requested -= Heard;
        }
        // Other sounds are allowed; just the tab sound is counted, and two would mean that one
        // press was handled twice.
        Assert.Equal(1, sounds.Count(s => s == InterfaceSound.TabSwipe));
    }
}
