/// <summary>What the mediation layer tells about one ad: its unit, format, network, placement and the revenue of its impression (US dollars).</summary>
public sealed record AdInfo(string AdUnitIdentifier, AdFormat Format, string NetworkName, string Placement, double Revenue, string CreativeId);

/// <summary>Why an ad did not load or show.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFillCode = 204;
    public const int InvalidAdUnitCode = -5001;
    public const int NotInitializedCode = -5002;
    public const int InvalidSdkKeyCode = -5003;
    public const int DisplayFailedCode = -23;
    public const int NotReadyCode = -24;
    public const int AlreadyShowingCode = -25;

    public override string ToString() => $"{Message} (code {Code})";
}

/// <summary>The reward of a rewarded ad watched to the end.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>The mediation layer's configuration once it is initialised.</summary>
public sealed record SdkConfiguration(string CountryCode, string MediationType);
