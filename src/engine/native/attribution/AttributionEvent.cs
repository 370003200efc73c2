namespace SkarnVale.Engine.Native;

/// <summary>Something the player did, named by its token. Only a purchase has more than the token.</summary>
public sealed record AttributionEvent(
    string Token, double? Revenue = null, string? Currency = null, string? TransactionId = null);
