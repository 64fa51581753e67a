/*
 * Shows when the graphics copy of a texture is freed, using a small backend in place of a real
 * renderer. Drawing registers a copy in NativeCopies, keyed by the texture, and the freeing
 * callback records its name. One test goes through ContentStore and UnloadUnusedAssets, the other
 * calls NativeCopies directly. Both force a garbage collection, so they depend on no stray
 * reference to the dropped texture being left on the stack.
 */
using System.Runtime.CompilerServices;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.Content;

/// <summary>Released pictures live on while something shows them; the unload of unused assets frees what nothing references.</summary>
public class UnusedAssetsTests
{
    /// <summary>
    /// Holds the name and not the texture, since a copy that referred to its texture would keep it
    /// from being collected.
    /// </summary>
    private sealed record GpuCopy(string Name);

    private sealed class Backend
    {
        /// <summary>
        /// Names in the order their copies were freed, so the tests check both what went and when.
        /// </summary>
        public readonly List<string> Freed = new();
        public readonly NativeCopies<Texture2D, GpuCopy> Copies;

        public Backend() => Copies = new NativeCopies<Texture2D, GpuCopy>(copy => Freed.Add(copy.Name));

        /// <summary>What drawing a texture does: a copy on the card, made once.</summary>
        public void Draw(Texture2D texture) => Copies.GetOrAdd(texture, () => new GpuCopy(texture.Name));
    }

    [Fact]
    public void A_released_logo_a_live_image_still_shows_keeps_its_copy_and_one_nothing_shows_is_freed()
    {
        using var session = new HeadlessSession();
        using var content = new TempContent()
            .Picture("shown", "textures/shown.png", new Color32(255, 0, 0))
            .Picture("gone", "textures/gone.png", new Color32(0, 0, 255))
            .Use();
        var backend = new Backend();
        var image = new GameObject("Logo").AddComponent<Image>();

        var shown = ContentStore.LoadAssetAsync<Sprite>("shown");
        // From here the image is what keeps the sprite and its texture alive once the handle is
        // released.
        image.Sprite = shown.WaitForCompletion();
        backend.Draw(image.Sprite!.Texture);
        shown.Release();
        // Loading in a separate method leaves only a weak reference here, so no local of this test
        // keeps the texture alive.
        var gone = LoadDrawAndRelease("gone", backend);
        session.Step();

        // The collection has to come before the unload, because the unload can free a copy only
        // once its texture is known to be gone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ContentStore.UnloadUnusedAssets();

        Assert.False(ContentStore.IsLoaded("shown") || ContentStore.IsLoaded("gone"));
        Assert.Equal(new[] { "gone" }, backend.Freed);
        Assert.False(gone.TryGetTarget(out _), "nothing references the released logo any more");
        Assert.True(image.Sprite!.Texture.IsAlive);
        Assert.True(backend.Copies.TryGet(image.Sprite.Texture, out _));
    }

    /// <summary>
    /// If this were inlined, its locals could live on in the caller's frame and keep the texture
    /// from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture2D> LoadDrawAndRelease(string key, Backend backend)
    {
        var handle = ContentStore.LoadAssetAsync<Texture2D>(key);
        var texture = handle.WaitForCompletion()!;
        backend.Draw(texture);
        handle.Release();
        return new WeakReference<Texture2D>(texture);
    }

    [Fact]
    public void A_destroyed_texture_loses_its_copy_at_once_and_a_dropped_one_after_the_next_collection()
    {
        using var session = new HeadlessSession();
        var backend = new Backend();
        var kept = new Texture2D(2, 2) { Name = "kept" };
        var destroyed = new Texture2D(2, 2) { Name = "destroyed" };
        backend.Draw(kept);
        backend.Draw(destroyed);
        DrawDropped(backend);
        // An explicit Free acts at once, without waiting for a collection.
        backend.Copies.Free(destroyed);
        Assert.Equal(new[] { "destroyed" }, backend.Freed);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        backend.Copies.FreeCollectedAfterCollection();
        // A frame with no collection since does not walk the table again.
        Assert.Equal(0, backend.Copies.FreeCollectedAfterCollection());

        // The order matters: the explicit free comes first, the collected texture second, and kept
        // is absent.
        Assert.Equal(new[] { "destroyed", "dropped" }, backend.Freed);
        Assert.Equal(1, backend.Copies.Count);
        // Without this the runtime may treat kept as dead after its last use above, collect it,
        // and spoil the count of 1.
        GC.KeepAlive(kept);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawDropped(Backend backend) => backend.Draw(new Texture2D(2, 2) { Name = "dropped" });
}
