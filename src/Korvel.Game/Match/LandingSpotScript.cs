using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Match;

/// <summary>The marker on the turf where a pass, punt or kickoff will come down; its object is the squads' landing-spot object.</summary>
public sealed class LandingSpotScript : Behaviour
{
    // Just above the paint, so the field's lines never show through it.
    public const float MarkerHeight = 0.06f;

    public Transform? trans;

    protected override void Awake() => trans ??= Transform;

    public void ShowPassLocation(Vector3 pos)
    {
        (trans ?? Transform).Position = new Vector3(pos.X, MarkerHeight, pos.Z);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
