namespace Escape.Engine.Services;

/// <summary>What a rewarded advert grants: a type text and an amount.</summary>
public sealed record AdReward(string Type, double Amount);
