using Trials.Game.Scenes.Ui;

namespace Trials.Game.Scenes.Builders;

/// <summary>The colours of the particle effects both doll runs share.</summary>
public static class ParticleColours
{
    public static readonly Color[] Confetti = { Palette.Pink, Palette.Gold, Palette.Primary, Color.FromHex(0x4aa8ff), Color.FromHex(0x9b6bdf) };
    public static readonly Color[] Blood = { Color.FromHex(0xb3121f), Color.FromHex(0x8a0b16), Color.FromHex(0xd4202c) };
}
