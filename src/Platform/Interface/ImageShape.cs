namespace Trials.Platform.Interface;

/// <summary>The outline of an image; icons are simple drawings hosts know how to make.</summary>
public enum ImageShape
{
    Rounded, Rectangle, Circle, Ring,
    IconCoin, IconPause, IconPlay, IconSound, IconMusic, IconStar, IconCart, IconBack, IconNext, IconPrev, IconLock, IconCheck, IconRetry, IconClose, IconHeart,
    IconClock, IconPower, IconGear, IconStopHand, IconRunner,
}
