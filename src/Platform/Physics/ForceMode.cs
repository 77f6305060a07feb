namespace Trials.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> applies its vector.</summary>
public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }
