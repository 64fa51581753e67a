using Korvel.Engine.Core;

namespace Korvel.Engine.Textures;

/// <summary>Pixels of a decoded picture, bottom row first.</summary>
public sealed record DecodedImage(int Width, int Height, Color32[] Pixels);
