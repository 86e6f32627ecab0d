namespace Corvane.MobileApp;

/// <summary>The gate's icon, kept apart where a screen needs a template of its own for it.</summary>
public sealed class GateIconController : ChampionIconController;
