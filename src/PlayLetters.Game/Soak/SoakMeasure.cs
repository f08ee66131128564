namespace PlayLetters.Game.Soak;

/// <summary>Keeps the figures of one count frame by frame; a stay at the menu counts by its lowest value, so
/// what is still fading out when the menu returns does not count.</summary>
internal sealed class SoakMeasure(string name)
{
    private int _first = -1;
    private int _firstMenu = -1;
    private int _lastMenu = -1;
    private int _worstMenu = -1;
    private int _worstVisit;
    private int _visits;
    private int _visitLow = int.MaxValue;
    private int _peak;
    private int _final;

    public void Sample(int value, bool atMenu)
    {
        if (_first < 0)
        {
            _first = value;
        }

        _peak = Math.Max(_peak, value);
        _final = value;
        if (atMenu)
        {
            _visitLow = Math.Min(_visitLow, value);
        }
    }

    /// <summary>The menu was left (or the soak ends there): its stay is done.</summary>
    public void EndMenuVisit()
    {
        if (_visitLow == int.MaxValue)
        {
            return;
        }

        _visits++;
        if (_firstMenu < 0)
        {
            _firstMenu = _visitLow;
        }

        if (_visitLow > _worstMenu)
        {
            _worstMenu = _visitLow;
            _worstVisit = _visits;
        }

        _lastMenu = _visitLow;
        _visitLow = int.MaxValue;
    }

    /// <summary>The figures so far; a soak that never saw the menu measures from its first frame.</summary>
    public SoakFigures Figures()
    {
        int low = _visitLow == int.MaxValue ? -1 : _visitLow;
        int menu = _firstMenu >= 0 ? _firstMenu : low >= 0 ? low : Math.Max(_first, 0);
        int lastMenu = low >= 0 ? low : _lastMenu >= 0 ? _lastMenu : menu;
        int worst = _worstMenu >= 0 ? _worstMenu : menu;
        int worstVisit = _worstVisit;
        if (low > worst)
        {
            worst = low;
            worstVisit = _visits + 1;
        }

        return new SoakFigures(name, menu, lastMenu, worst, worstVisit, _peak, _final);
    }
}
