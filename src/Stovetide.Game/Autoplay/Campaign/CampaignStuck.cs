namespace Stovetide.Game;

/// <summary>The campaign met a screen it cannot get past; the message says what it waited for.</summary>
public sealed class CampaignStuck(string message) : Exception(message);
