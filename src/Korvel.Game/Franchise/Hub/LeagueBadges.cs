using Korvel.Engine.Content;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The league's pictures from the content catalogue (tier and conference badges, the league's logo), each load
/// held until the franchise manager that asked for them goes.
/// </summary>
public sealed class LeagueBadges
{
    public const string KeyPrefix = "league/";

    private readonly List<ContentHandle> handles = new();

    /// <summary>The picture of the name ("tierLogo1", "korvelFootballLogo", ...); none, with a warning, when the catalogue lacks it.</summary>
    public Sprite? Load(string name)
    {
        string key = KeyPrefix + name;
        if (!ContentStore.IsValidKey(key))
        {
            Debug.LogWarning("[LeagueBadges] Load: no picture " + key + " in the content catalogues; its plate stays empty");
            return null;
        }
        var handle = ContentStore.LoadAssetAsync<Sprite>(key);
        var sprite = handle.WaitForCompletion();
        handles.Add(handle);
        return sprite;
    }

    public int HeldCount => handles.Count;

    public void ReleaseAll()
    {
        foreach (var handle in handles) handle.Release();
        handles.Clear();
    }
}
