using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Rendering.Crowds;

namespace Korvel.Tests.Crowd;

/// <summary>
/// A stand with a crowd renderer and whatever proxies a test adds below it, with card size 1 × 2 and every role
/// filling each slot unless a test says otherwise. The seed is pinned through the wall clock.
/// </summary>
internal sealed class CrowdFixture : IDisposable
{
    public static readonly DateTime PinnedTime = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    public readonly HeadlessSession Session = new();
    public readonly GameObject Stands;
    public readonly CrowdRenderer Renderer;
    public readonly GlobalProxySettings Global = new();
    public readonly Camera Camera;

    public CrowdFixture(float chance = 1f, bool material = true)
    {
        WallClock.Override = () => PinnedTime;
        foreach (var role in new[] { ProxyRole.None, ProxyRole.Ground, ProxyRole.FrontOrLower, ProxyRole.Middle, ProxyRole.BackOrUpper })
        {
            var entry = Global.GetRole(role);
            entry.DoubleSided = false;
            entry.Front = new ProxyRow(chance, 0f, 0.2f);
            entry.Back = new ProxyRow(chance, 0.2f, 1f);
        }
        Stands = new GameObject("Stands");
        Stands.SetActive(false);
        Renderer = Stands.AddComponent<CrowdRenderer>();
        Renderer.settings = new CrowdRendererSettings { material = material ? new FlipbookMaterial("_BaseColor", "_Mask", "_Range") : null };
        Renderer.proxySettings = Global;

        var eye = new GameObject("Eye");
        Camera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 0f, -20f);
    }

    public T Add<T>(string name, Vector3 position = default, float yaw = 0f) where T : CrowdProxy, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Stands.Transform, worldPositionStays: false);
        go.Transform.SetPositionAndRotation(position, MathUtil.Euler(0f, yaw, 0f));
        return go.AddComponent<T>();
    }

    /// <summary>Wakes the stand and builds the crowd once.</summary>
    public FlipbookMesh Build()
    {
        Stands.SetActive(true);
        Session.Step();
        Renderer.ForceRefresh();
        return Renderer.Mesh!;
    }

    /// <summary>The card centres of the built mesh, one per quad.</summary>
    public List<Vector3> Centres()
    {
        var mesh = Renderer.Mesh!;
        var centres = new List<Vector3>();
        for (int q = 0; q < mesh.VertexCount / 4; q++)
            centres.Add((mesh.Positions[4 * q] + mesh.Positions[4 * q + 2]) / 2f);
        return centres;
    }

    public void Dispose()
    {
        WallClock.Override = null;
        Session.Dispose();
    }
}
