namespace EmberIsles.Game;

/// <summary>What a mediation service tells about an ad: the network that filled it and its ad unit.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitId);
