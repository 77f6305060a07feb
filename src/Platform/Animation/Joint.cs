namespace Trials.Platform.Animation;

/// <summary>The joints of the jointed humanoid; a rig finds them as descendants with these names.</summary>
public enum Joint
{
    Hips, Spine, Head, UpperArmL, LowerArmL, UpperArmR, LowerArmR, UpperLegL, LowerLegL, UpperLegR, LowerLegR,
}
