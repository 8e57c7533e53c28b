namespace Varo.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts. A horizontal fill starts at the left unless this is <see cref="Right"/>, a vertical
/// one at the bottom unless it is <see cref="Top"/>; a radial fill starts from the centre of that edge.</summary>
public enum FillOrigin { Bottom, Right, Top, Left }
