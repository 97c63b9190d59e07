namespace Undermaw;

// TODO: the perks and their purchase.
/// <summary>Sells perks for souls.</summary>
public sealed class UI_SoulShopPanel : UI_BasicPanel;
