using System.Numerics;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;

namespace Korvel.Engine.Tests.Audio;

public sealed class SoundPlacementTests
{
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(6f, 1f)]
    [InlineData(12f, 0.5f)]
    [InlineData(30f, 0.2f)]
    [InlineData(60f, 0.1f)]
    [InlineData(200f, 0.1f)]
    public void A_placed_sound_falls_off_as_one_over_distance_between_its_near_and_far_distances(float distance, float gain)
    {
        Assert.Equal(gain, SoundPlacement.Attenuation(distance, minDistance: 6f, maxDistance: 60f), 4);
    }

    [Theory]
    [InlineData(10f, 0f, 0.8f)]     // straight to the right
    [InlineData(-10f, 0f, -0.8f)]   // straight to the left
    [InlineData(0f, 10f, 0f)]       // dead ahead
    [InlineData(5f, 5f, 0.5657f)]   // ahead and to the right
    public void The_pan_follows_the_side_of_the_listener_the_sound_is_on(float x, float z, float pan)
    {
        Assert.Equal(pan, SoundPlacement.Pan(Vector3.Zero, Quaternion.Identity, new Vector3(x, 0f, z)), 3);
        // Turned about, the listener hears the same sound on his other side.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.Equal(-pan, SoundPlacement.Pan(Vector3.Zero, turned, new Vector3(x, 0f, z)), 3);
    }

    /// <summary>Two hits at once, at the near hash and across the field: the device hears the far one fainter and on its side.</summary>
    [Fact]
    public void The_device_hears_a_far_source_fainter_than_a_near_one_and_an_unplaced_one_as_it_is()
    {
        using var session = new HeadlessSession();
        using var device = RecordingAudioDevice.Install();
        var listener = new GameObject("Listener");
        listener.Transform.Position = new Vector3(0f, 5f, -20f);
        AudioListener.Anchor = listener.Transform;
        var clip = AudioClip.Create("hit", 8000, 1, 8000);
        AudioSource Placed(string name, Vector3 at, float blend)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            var source = go.AddComponent<AudioSource>();
            source.SpatialBlend = blend;
            source.MinDistance = 6f;
            source.MaxDistance = 60f;
            source.Clip = clip;
            return source;
        }
        var near = Placed("Near", new Vector3(-2f, 0f, -14f), 1f);
        var far = Placed("Far", new Vector3(12f, 0f, 25f), 1f);
        var voice = Placed("Voice", new Vector3(12f, 0f, 25f), 0f);
        near.Play();
        far.Play();
        voice.Play();
        session.Step();
        var heard = device.Started.ToDictionary(e => e.Source);
        Assert.True(heard["Near"].Volume > 3f * heard["Far"].Volume, $"near {heard["Near"].Volume} far {heard["Far"].Volume}");
        Assert.True(heard["Near"].Pan < 0f && heard["Far"].Pan > 0f);
        Assert.Equal((1f, 0f), (heard["Voice"].Volume, heard["Voice"].Pan));

        // The listener walks up to the far source: it is heard louder from then on.
        listener.Transform.Position = new Vector3(12f, 2f, 20f);
        session.Step();
        Assert.Contains(device.Changes, c => c.voice == heard["Far"].Voice && c.volume > 0.9f);
    }
}
