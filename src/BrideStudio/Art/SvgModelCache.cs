namespace BrideStudio.Art;

/// <summary>
/// The parsed models of the few base pictures whose colourways were made last, so each colourway
/// of a worn item is a recoloured copy of one model instead of a parse of its own. Only pictures
/// with colourways get here, and only the most recently used <see cref="Capacity"/> are kept: the
/// biggest garment's model is a few megabytes.
/// </summary>
internal sealed class SvgModelCache
{
    /// <summary>A worn item and its thumbnail, and the item worn before them.</summary>
    public const int DefaultCapacity = 4;

    private readonly object _gate = new();
    // Most recently used first. A model is parsed once, by whichever thread asks first; the others wait for it.
    private readonly LinkedList<(string Path, Lazy<SvgModel> Model)> _recent = new();

    public SvgModelCache(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    /// <summary>How many models are kept at most.</summary>
    public int Capacity { get; }

    /// <summary>The files whose models are kept (parsed or being parsed), most recently used first.</summary>
    public string[] Kept
    {
        get
        {
            lock (_gate) return _recent.Select(e => e.Path).ToArray();
        }
    }

    /// <summary>The model of the SVG file at <paramref name="path"/>, parsed on first use.</summary>
    /// <exception cref="PictureLoadException">The file is missing, unreadable or not a drawable SVG.</exception>
    public SvgModel Get(string path)
    {
        var entry = Entry(path);
        try
        {
            return entry.Value;
        }
        catch (PictureLoadException)
        {
            // Not kept: the file may be mended while the game runs.
            lock (_gate)
            {
                for (var node = _recent.First; node is not null; node = node.Next)
                {
                    if (!ReferenceEquals(node.Value.Model, entry)) continue;
                    _recent.Remove(node);
                    break;
                }
            }
            throw;
        }
    }

    /// <summary>Parses the model of <paramref name="path"/> in the background unless it is kept already.</summary>
    public void Warm(string path)
    {
        lock (_gate)
        {
            if (_recent.Any(e => e.Path == path)) return;
        }
        Entry(path);
        Task.Run(() =>
        {
            try
            {
                Get(path);
            }
            catch (PictureLoadException)
            {
                // Only a head start: the picture's own tiles report the problem.
            }
        });
    }

    /// <summary>Lets every model go.</summary>
    public void Clear()
    {
        lock (_gate) _recent.Clear();
    }

    private Lazy<SvgModel> Entry(string path)
    {
        lock (_gate)
        {
            for (var node = _recent.First; node is not null; node = node.Next)
            {
                if (node.Value.Path != path) continue;
                _recent.Remove(node);
                _recent.AddFirst(node);
                return node.Value.Model;
            }
            var model = new Lazy<SvgModel>(() => SvgModel.Load(path), LazyThreadSafetyMode.ExecutionAndPublication);
            _recent.AddFirst((path, model));
            while (_recent.Count > Capacity) _recent.RemoveLast();
            return model;
        }
    }
}
