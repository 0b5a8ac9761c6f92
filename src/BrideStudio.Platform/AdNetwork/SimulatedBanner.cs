namespace BrideStudio.Platform.AdNetwork;

/// <summary>A banner view of the simulated network; the overlay draws it while <see cref="IsOnScreen"/>.</summary>
public sealed class SimulatedBanner : IBannerView
{
    private readonly SimulatedAdNetwork _network;

    internal SimulatedBanner(SimulatedAdNetwork network, string adUnitId, AdSize size, AdPosition position)
    {
        _network = network;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        Picture = HouseAdPictures.ForBanner(size);
    }

    /// <inheritdoc/>
    public string AdUnitId { get; }

    /// <inheritdoc/>
    public AdSize Size { get; }

    /// <inheritdoc/>
    public AdPosition Position { get; }

    /// <summary>The house-ad picture to draw.</summary>
    public string Picture { get; }

    /// <summary>Whether an ad has loaded into the view.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The wanted visibility: true unless hidden.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>Whether the view was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the overlay draws the banner now.</summary>
    public bool IsOnScreen => IsLoaded && IsVisible && !IsDestroyed;

    /// <inheritdoc/>
    public event Action? AdLoaded;

    /// <inheritdoc/>
    public event Action<AdError>? AdLoadFailed;

    /// <inheritdoc/>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _network.ScheduleLoad(() =>
        {
            if (IsDestroyed) return;
            var error = _network.LoadOutcome(AdUnitId, _network.Settings.IsBannerUnit, "banner");
            if (error is null)
            {
                IsLoaded = true;
                AdLoaded?.Invoke();
            }
            else AdLoadFailed?.Invoke(error);
        });
    }

    /// <inheritdoc/>
    public void Show() => IsVisible = true;

    /// <inheritdoc/>
    public void Hide() => IsVisible = false;

    /// <inheritdoc/>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (_network.Settings.FailDestroy)
            throw new AdSdkException("Simulated failure while destroying the banner view.");
        IsDestroyed = true;
        _network.Forget(this);
    }
}
