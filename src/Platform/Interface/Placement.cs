using System.Numerics;

namespace Trials.Platform.Interface;

/// <summary>Where an element sits against its parent: anchors, pivot, offset and added size, as on <see cref="UIElement"/>.</summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size);
