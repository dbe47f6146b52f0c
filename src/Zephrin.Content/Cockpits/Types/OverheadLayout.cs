namespace Zephrin.Content;

/// <summary>The modules round the overhead's working switches. Columns run from left to right, each from back to front.</summary>
public sealed record OverheadLayout(PanelModule[][] Behind, PanelModule[] Beside, PanelModule[][] InFront);
