using Trials.Platform.Rendering;

namespace Trials.Platform.Ads;

/// <summary>How the house ads look: the game's colours and the modes they advertise, handed in by the game.</summary>
public sealed record HouseAdLook(Color Sky, Color Dusk, Color Sun, Color Accent, Color Sand, Color Suit, Color Skin, Color Guard,
    IReadOnlyList<HouseAdCreative> Creatives)
{
    /// <summary>Greys and one plain creative, for a network the game has not dressed.</summary>
    public static readonly HouseAdLook Plain = new(Color.FromHex(0x808080), Color.FromHex(0x303030), Color.White,
        Color.FromHex(0xc0c0c0), Color.FromHex(0xe0e0e0), Color.FromHex(0xa0a0a0), Color.FromHex(0xd0d0d0),
        Color.FromHex(0x404040), [new HouseAdCreative(HouseAdArt.Field, "HOUSE AD", "", "")]);
}
