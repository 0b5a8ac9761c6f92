namespace BrideStudio.Game.Painting;

/// <summary>
/// Where the joining stamps of a line fall. The path is a staircase from (x0, y0) to (x1, y1)
/// that changes one coordinate per step (x first when both could); a stamp falls on every
/// (spacing + 1)-th point, counting the start as the first. Enumerates without allocating.
/// </summary>
public struct StampPath
{
    private readonly int _x1;
    private readonly int _y1;
    private readonly int _adx;
    private readonly int _ady;
    private readonly int _sx;
    private readonly int _sy;
    private readonly int _spacing;
    private int _err;
    private int _n;
    private int _x;
    private int _y;
    private bool _done;

    public StampPath(int x0, int y0, int x1, int y1, int spacing)
    {
        _x1 = x1;
        _y1 = y1;
        _adx = Math.Abs(x1 - x0);
        _ady = Math.Abs(y1 - y0);
        _sx = x1 > x0 ? 1 : -1;
        _sy = y1 > y0 ? 1 : -1;
        _err = _adx - _ady;
        _spacing = spacing;
        _n = 0;
        _x = x0;
        _y = y0;
        _done = false;
        Current = default;
    }

    public (int X, int Y) Current { get; private set; }

    public readonly StampPath GetEnumerator() => this;

    public bool MoveNext()
    {
        while (!_done)
        {
            var stamp = false;
            if (++_n > _spacing)
            {
                _n = 0;
                stamp = true;
                Current = (_x, _y);
            }
            if (_x == _x1 && _y == _y1) _done = true;
            else Step();
            if (stamp) return true;
        }
        return false;
    }

    private void Step()
    {
        var e2 = 2 * _err;
        if (e2 > -_ady)
        {
            _err -= _ady;
            _x += _sx;
        }
        else if (e2 < _adx)
        {
            _err += _adx;
            _y += _sy;
        }
    }
}
