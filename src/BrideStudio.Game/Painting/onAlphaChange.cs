namespace ImageMasking;

/// <summary>Receives the coverage value: +100 all transparent, 0 half, −100 none.</summary>
public delegate void onAlphaChange(float precentage);
