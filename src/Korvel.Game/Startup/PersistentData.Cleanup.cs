using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Routines;
using Korvel.Engine.Textures;
using Korvel.Engine.Tweening;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>
/// The memory clean-up passes run between scenes. Our engine holds what the passes look for in fewer places: render
/// textures, bone-mesh (skinned) and plain mesh renderers with their meshes and materials, and content handles. The
/// asset sweep is the store's own reference counting (an asset goes with its last handle), so a sweep here only lets
/// a frame pass; reclaim and finalise are the runtime's collection. Nothing still held by a content handle or another renderer is destroyed.
/// </summary>
public sealed partial class PersistentData
{
    /// <summary>Bytes of allocated memory above which a scene change runs the light clean-up first.</summary>
    public const long SafeCleanupThresholdBytes = 800_000_000;

    /// <summary>Releases the scene's audio (the audio manager installs it while it exists).</summary>
    public static Action? UnloadSceneAudio { get; set; }

    /// <summary>Releases the uniform sets team select cached (team select installs it).</summary>
    public static Action? ClearCachedUniformSets { get; set; }

    /// <summary>Ends the injuries of both match teams (the match manager installs it while it exists).</summary>
    public static Action? ClearMatchInjuries { get; set; }

    public static long AllocatedBytes => GC.GetTotalMemory(false);

    public void CleanupRenderTextureLeaks()
    {
        Debug.Log("Starting aggressive render texture cleanup...");
        foreach (var camera in Camera.All.ToArray())
        {
            if (camera.TargetTexture is { } target)
            {
                Debug.Log("Releasing camera target texture: " + camera.GameObject.Name);
                target.Release();
                camera.TargetTexture = null;
            }
            bool enabled = camera.Enabled;
            camera.Enabled = false;
            camera.Enabled = enabled;
        }
        var renderTextures = RenderTexture.All.ToArray();
        Debug.Log(string.Format("Found {0} render textures to clean", renderTextures.Length));
        foreach (var rt in renderTextures)
        {
            Debug.Log(string.Format("Releasing RenderTexture: {0} ({1}x{2})", rt.Name, rt.Width, rt.Height));
            rt.Release();
            EngineObject.DestroyImmediate(rt);
        }
        if (textureAddressableCollection.ContainsKey("fieldtextures")) UnloadTextures("fieldtextures");
        for (int i = 0; i < 3; i++)
        {
            _ = Sweep();
            Reclaim();
            Finalise();
        }
        Debug.Log("Render texture cleanup complete");
    }

    public void ClearStaticManagerReferences()
    {
        if (UnloadSceneAudio is { } unload)
        {
            try { unload(); }
            catch (Exception e) { Debug.LogWarning("AudioManager cleanup error: " + e.Message); }
        }
        try { Tweens.KillAll(); }
        catch (Exception) { /* tween cancelling may fail half-way; the pass goes on */ }
        Reclaim();
        Finalise();
    }

    public void CleanupActiveCombinedMeshes()
    {
        Debug.Log("CleanupActiveCombinedMeshes: Searching for active Combined Mesh objects");
        // Bone meshes are our skinned meshes.
        var skinned = BoneMeshRenderer.All.ToArray();
        Debug.Log(string.Format("CleanupActiveCombinedMeshes: Found {0} SkinnedMeshRenderer components", skinned.Length));
        int cleaned = 0;
        foreach (var renderer in skinned)
        {
            if (renderer.BoneMesh?.Mesh is not { } mesh || !IsCombined(mesh.Name)) continue;
            try
            {
                Debug.Log(string.Format("CleanupActiveCombinedMeshes: Found active combined mesh: {0} (Size: {1} vertices)", mesh.Name, mesh.Vertices.Length));
                var material = renderer.Materials.Length > 0 ? renderer.Materials[0] : null;
                if (material?.MainTexture is { } texture)
                {
                    if (IsTextureInUse(texture, renderer))
                    {
                        Debug.Log("CleanupActiveCombinedMeshes: Keeping texture still in use: " + texture.Name);
                    }
                    else
                    {
                        Debug.Log("CleanupActiveCombinedMeshes: Destroying texture: " + texture.Name);
                        EngineObject.DestroyImmediate(texture);
                    }
                }
                if (material is not null) Debug.Log("CleanupActiveCombinedMeshes: Destroying material: " + material.Name);
                Debug.Log("CleanupActiveCombinedMeshes: Destroying mesh: " + mesh.Name);
                cleaned++;
                renderer.BoneMesh = null;
                renderer.Materials = Array.Empty<Material>();
            }
            catch (Exception e)
            {
                Debug.LogError("CleanupActiveCombinedMeshes: Error cleaning up " + mesh.Name + ": " + e.Message);
            }
        }
        Debug.Log(string.Format("CleanupActiveCombinedMeshes: Cleaned up {0} active combined mesh objects", cleaned));

        int plain = 0;
        foreach (var renderer in MeshRenderer.All.ToArray())
        {
            if (renderer.Mesh is not { } mesh || !IsCombined(mesh.Name)) continue;
            try
            {
                Debug.Log("CleanupActiveCombinedMeshes: Found combined mesh in MeshRenderer: " + mesh.Name);
                renderer.Mesh = null;
                plain++;
            }
            catch (Exception e)
            {
                Debug.LogError("CleanupActiveCombinedMeshes: Error cleaning up MeshRenderer " + mesh.Name + ": " + e.Message);
            }
        }
        if (plain > 0) Debug.Log(string.Format("CleanupActiveCombinedMeshes: Also cleaned up {0} combined meshes from MeshRenderers", plain));
    }

    /// <summary>
    /// Our meshes and materials live only on their renderers, so once no renderer holds one the runtime frees it:
    /// nothing is left to find. The pass keeps its lines and its sweep so the passes run alike.
    /// </summary>
    public async Task CleanupUnreferencedMeshes()
    {
        Debug.Log("CleanupUnreferencedMeshes: Starting unreferenced mesh cleanup");
        Debug.Log(string.Format("CleanupUnreferencedMeshes: Destroyed {0} unreferenced meshes and {1} unreferenced materials", 0, 0));
        await Sweep();
        Reclaim();
        Finalise();
        Debug.Log("CleanupUnreferencedMeshes: Completed unreferenced mesh cleanup");
    }

    public async Task CleanupCombinedMeshes()
    {
        CleanupActiveCombinedMeshes();
        _ = CleanupUnreferencedMeshes();
        await Sweep();
        Reclaim();
    }

    public async Task ForceImmediateCombinedMeshCleanup()
    {
        Debug.Log("=== ForceImmediateCombinedMeshCleanup: STARTING IMMEDIATE CLEANUP ===");
        await CleanupCombinedMeshes();
        Debug.Log("=== ForceImmediateCombinedMeshCleanup: CLEANUP COMPLETED ===");
    }

    public async Task SafeMemoryCleanup()
    {
        CleanupRenderTextureLeaks();
        ClearStaticManagerReferences();
        _ = CleanupUnreferencedMeshes();
        await Sweep();
        Reclaim();
        Finalise();
        Reclaim();
    }

    /// <summary>
    /// Three sweeps with a reclaim each, one physics step after the first. The time scale is left as the scene
    /// change set it (forcing it to 1 here undid the game-speed setting the loading screen had applied).
    /// </summary>
    public async Task StandardMemoryCleanup()
    {
        for (int i = 0; i < 3; i++)
        {
            await Sweep();
            if (i == 0) PhysicsWorld.Step(Time.FixedDeltaTime);
            Reclaim();
        }
        await Sweep();
    }

    public void ForceMemoryCleanup()
    {
        ClearAllLoadedAssets();
        ClearUniforms();
        TeamDataCache.ClearAllCache();
        ClearStaticManagerReferences();
        FieldMaterial = null;
        _ = StandardMemoryCleanup();
    }

    public void StartBackgroundCleanup() => StartRoutine(BackgroundMemoryCleanup());

    private IEnumerator<object?> BackgroundMemoryCleanup()
    {
        for (int i = 0; i < 3; i++) yield return null;
        Debug.Log("PersistentData.BackgroundMemoryCleanup: Starting background memory cleanup");
        UnloadSceneAudio?.Invoke();
        yield return null;
        ClearCachedUniformSets?.Invoke();
        yield return null;
        ClearMatchInjuries?.Invoke();
        yield return null;
        _ = CleanupCombinedMeshes();
        yield return null;
        // No sky box in our renderer yet: nothing to clear at this step.
        yield return null;
        CleanupRenderTextureLeaks();
        yield return null;
        Debug.Log("PersistentData.BackgroundMemoryCleanup: Starting garbage collection");
        Reclaim();
        yield return null;
        Finalise();
        yield return null;
        var sweep = Sweep();
        while (!sweep.IsCompleted) yield return null;
        Reclaim();
        yield return null;
        Debug.Log("PersistentData.BackgroundMemoryCleanup: Background cleanup completed");
    }

    /// <summary>Held by a content handle, or shown by another renderer: destroying it would blank what still uses it.</summary>
    private static bool IsTextureInUse(Texture2D texture, BoneMeshRenderer except)
    {
        if (ContentStore.IsHeld(texture)) return true;
        foreach (var other in MeshRenderer.All)
            if (other.IsAlive && ReferenceEquals(other.Material.MainTexture, texture)) return true;
        foreach (var other in BoneMeshRenderer.All)
        {
            if (other == except || !other.IsAlive) continue;
            foreach (var material in other.Materials)
                if (ReferenceEquals(material.MainTexture, texture)) return true;
        }
        return false;
    }

    private static bool IsCombined(string name) => name.Contains("Combined", StringComparison.Ordinal) || name.Contains("combined", StringComparison.Ordinal);

    /// <summary>The store frees an asset with its last handle; a sweep only lets the frame finish.</summary>
    private static Task Sweep() => Awaiters.NextFrame();

    private static void Reclaim() => GC.Collect();

    private static void Finalise() => GC.WaitForPendingFinalizers();
}
