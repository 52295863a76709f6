/// <summary>The ad kinds of the mediation layer.</summary>
public enum AdFormat { Interstitial = 0, Rewarded = 1, Banner = 2, MRec = 3 }

/// <summary>Where a banner or medium rectangle sits on the screen.</summary>
public enum AdViewPosition { BottomCenter = 0, TopCenter = 1 }
