namespace Escape.Engine.Services;

/// <summary>What an advert earned, in millionths of the currency.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);
