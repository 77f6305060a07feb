namespace Trials.Game.Scenes.Builders;

/// <summary>The colours and accessory of one character; <see cref="Number"/> above 0 is printed on chest and back.</summary>
public sealed record CharacterLook(Color Suit, Color Trim, Color Skin, Color Hair, Accessory Accessory, int Number = 0)
{
    public static readonly Color Sunflower = Color.FromHex(0xffc21f);
    public static readonly Color Navy = Color.FromHex(0x1d2a52);
    public static readonly Color Silver = Color.FromHex(0xd4dbe3);

    static readonly Color[] Skins =
    {
        Color.FromHex(0xf6d2b4), Color.FromHex(0xe6b48e), Color.FromHex(0xc98d63), Color.FromHex(0x9a6442), Color.FromHex(0xf0c39c),
    };

    static readonly Color[] Hairs =
    {
        Color.FromHex(0x2b1d14), Color.FromHex(0x5a3a22), Color.FromHex(0x12100e), Color.FromHex(0xb5793c), Color.FromHex(0x7a4b2a), Color.FromHex(0xe3c27a),
    };

    // Name, suit, trim, accessory: each shop character is told apart by colour and silhouette.
    static readonly (string Name, uint Suit, uint Trim, Accessory Accessory, int Skin, int Hair)[] ShopRoster =
    {
        ("Coral", 0xff6f61, 0x24346b, Accessory.Cap, 0, 1),
        ("Mint", 0x3ccf9a, 0xff9f2e, Accessory.Backpack, 2, 0),
        ("Sky", 0x4aa8ff, 0xffffff, Accessory.Headphones, 4, 3),
        ("Grape", 0x9b6bdf, 0xff7eb6, Accessory.Bow, 1, 5),
        ("Tangerine", 0xff9a2e, 0x1fb5a8, Accessory.Scarf, 3, 2),
        ("Rose", 0xff7eb6, 0xffd23f, Accessory.Visor, 0, 4),
    };

    public const int ShopCount = 6;

    /// <summary>A contestant: the yellow jumpsuit with its number; skin and hair vary with the number so a crowd is mixed.</summary>
    public static CharacterLook Contestant(int number)
    {
        int n = Math.Abs(number);
        return new(Sunflower, Color.FromHex(0xf7f7f2), Skins[n % Skins.Length], Hairs[n * 7 / 3 % Hairs.Length], Accessory.None, number);
    }

    public static CharacterLook Guard { get; } = new(Navy, Silver, Skins[1], Navy, Accessory.Visor);

    /// <summary>One of the six shop characters; any index wraps into 0..5.</summary>
    public static CharacterLook Shop(int index)
    {
        var r = ShopRoster[Wrap(index)];
        return new(Color.FromHex(r.Suit), Color.FromHex(r.Trim), Skins[r.Skin], Hairs[r.Hair], r.Accessory);
    }

    public static string ShopName(int index) => ShopRoster[Wrap(index)].Name;

    static int Wrap(int index) => ((index % ShopCount) + ShopCount) % ShopCount;
}
