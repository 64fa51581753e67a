using System.Numerics;
using System.Text.Json.Serialization;
using Korvel.Engine.Content;
using Korvel.Engine.Textures;
using Korvel.Match;

namespace Korvel.Startup;

/// <summary>One stadium as the content describes it (a JSON record of the label "stadium_sets").</summary>
public sealed class StadiumSet
{
    public const string RandomName = "Random";

    /// <summary>The stadium intro's camera path: four points with their orientations (Euler degrees).</summary>
    public static readonly Vector3[] panPathPoints = { new(-17f, 9f, -14f), new(18f, 7f, -15f), new(16f, 7f, 60f), new(-16f, 9f, 59f) };
    public static readonly Vector3[] panPathAngles = { new(13f, 16f, 0f), new(10f, -36f, 0f), new(13f, -159f, 0f), new(17f, 144f, 0f) };

    /// <summary>The record's own name in the content.</summary>
    public string name = "";

    /// <summary>The stadium's key: the catalogue sorts and matches by it.</summary>
    public string homeTeamStadium = "";
    public string stadiumName = "";
    public string stadiumLocation = "";
    public string capacity = "";
    /// <summary>Key of the field texture in the "fieldtextures" catalogue.</summary>
    public string fieldTexture = "";
    /// <summary>Content key of the preview picture, or empty.</summary>
    public string previewImageRef = "";
    [JsonConverter(typeof(JsonStringEnumConverter<GameLicenseType>))]
    public GameLicenseType stadiumLicenseType;
    public bool allowsPrecipitation;
    public bool affectedByWind;
    /// <summary>Base name of the stadium's scenes (" - Night", " - Cloudy" or " - Sunny" is added).</summary>
    public string sceneName = "";
    public bool disableSceneVariations;

    [JsonIgnore]
    public ContentHandle<Sprite>? previewHandle;

    public static StadiumSet Random() => new()
    {
        name = RandomName,
        homeTeamStadium = RandomName,
        stadiumName = RandomName,
        stadiumLocation = RandomName,
        capacity = RandomName,
    };

    /// <summary>Copies what the match needs, so it keeps its stadium after the catalogue is released.</summary>
    public void CopyStadiumSetDataForMatch(StadiumSet source)
    {
        homeTeamStadium = source.homeTeamStadium;
        stadiumName = source.stadiumName;
        stadiumLocation = source.stadiumLocation;
        capacity = source.capacity;
        fieldTexture = source.fieldTexture;
        allowsPrecipitation = source.allowsPrecipitation;
        affectedByWind = source.affectedByWind;
        sceneName = source.sceneName;
    }

    public Texture2D? GetFieldTexture() => PersistentData.instance?.LoadTexture("fieldtextures", fieldTexture);

    public Sprite? LoadPreviewImage()
    {
        if (previewHandle is { IsValid: true, Status: ContentStatus.Succeeded }) return previewHandle.Result;
        if (!ContentStore.IsValidKey(previewImageRef)) return null;
        previewHandle = ContentStore.LoadAssetAsync<Sprite>(previewImageRef);
        previewHandle.WaitForCompletion();
        return previewHandle.Status == ContentStatus.Succeeded ? previewHandle.Result : null;
    }

    public void ReleasePreviewImage()
    {
        if (previewHandle is { IsValid: true }) previewHandle.Release();
    }

    public override string ToString() => homeTeamStadium;
}
