namespace Valdrake.Game.Menus;

/// <summary>The tips as the full screens carry them.</summary>
public sealed class RandomTipGeneratorCanvas : RandomTipGenerator;
