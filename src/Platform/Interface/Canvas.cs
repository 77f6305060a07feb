using Trials.Platform.Objects;

namespace Trials.Platform.Interface;

/// <summary>The root of an interface tree; higher sort orders draw on top and take presses first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder;
}
