// The canvas keeps the namespace its scenes know it by, not its folder's.
namespace ImageMasking;

/// <summary>Receives the coverage value: +100 all transparent, 0 half, −100 none.</summary>
public delegate void onAlphaChange(float precentage);
