/*
 * Parses SVG path data in one left-to-right pass and collects cubic pieces. Read creates a reader,
 * ReadAll settles which command applies in each round, and Execute consumes that command's numbers
 * through Point and Number, which advance the shared position _at. The pen, _current, is shared
 * too: AddLine, AddCubic and AddQuadratic each leave it at the end of their piece, where the next
 * one begins. Malformed data ends in a FormatException that gives the position reached.
 */
using System.Globalization;
using System.Numerics;

namespace PlayLetters.Engine.Paths;

/// <summary>Turns SVG path data into cubic pieces. A later move command starts a new piece joined by a straight jump.</summary>
internal sealed class SvgPathReader
{
    private readonly string _text;
    private readonly List<CubicSegment> _segments = [];
    private int _at;
    private Vector2 _current;
    private Vector2 _subpathStart;
    /// <summary>
    /// Absolute coordinates, read only when the previous command was C or S; otherwise the value is
    /// stale.
    /// </summary>
    private Vector2 _lastCubicControl;
    private Vector2 _lastQuadControl;
    /// <summary>
    /// Upper-case letter of the last command executed, which tells S and T whether a stored control
    /// may be reflected.
    /// </summary>
    private char _previous;
    private bool _started;
    /// <summary>
    /// Set by a close and cleared by a move, so a path whose last move has no close after it counts
    /// as open.
    /// </summary>
    private bool _closed;

    private SvgPathReader(string text) => _text = text;

    public static BezierPath Read(string text)
    {
        var reader = new SvgPathReader(text);
        reader.ReadAll();
        if (reader._segments.Count == 0)
        {
            throw new FormatException("The path data draws nothing.");
        }

        return new BezierPath(reader._segments, reader._closed);
    }

    /// <summary>
    /// Each round takes a new letter or, on meeting anything else, repeats the command in force: "L
    /// 1 0 2 0" runs L twice.
    /// </summary>
    private void ReadAll()
    {
        char command = '\0';
        while (true)
        {
            SkipSeparators();
            if (_at >= _text.Length)
            {
                return;
            }

            char c = _text[_at];
            if (char.IsLetter(c))
            {
                command = c;
                _at++;
            }
            else if (command == '\0')
            {
                throw Error("path data must start with a command");
            }
            else if (command is 'M')
            {
                command = 'L'; // pairs after a move are lines
            }
            else if (command is 'm')
            {
                command = 'l';
            }
            else if (command is 'Z' or 'z')
            {
                // A close reads no numbers, so repeating it here would never advance _at and the
                // loop would not end.
                throw Error("numbers after a close command");
            }

            Execute(command);
        }
    }

    private void Execute(char command)
    {
        bool relative = char.IsLower(command);
        // Fixed before any point is read, so all points of a relative curve are measured from the
        // piece's start, not from each other.
        Vector2 origin = relative ? _current : Vector2.Zero;
        char upper = char.ToUpperInvariant(command);
        if (upper != 'M' && upper != 'Z' && !_started)
        {
            throw Error("a path must begin with a move");
        }

        switch (upper)
        {
            case 'M':
                var to = origin + Point();
                // Moves before the first piece only place the pen: "M0 0 M5 5 L6 5" yields one
                // piece, from (5, 5) to (6, 5).
                if (_started && _segments.Count > 0)
                {
                    AddLine(_current, to);
                }

                _current = _subpathStart = to;
                _started = true;
                _closed = false;
                break;
            case 'L': AddLine(_current, origin + Point()); break;
            case 'H': AddLine(_current, new Vector2((relative ? _current.X : 0f) + Number(), _current.Y)); break;
            case 'V': AddLine(_current, new Vector2(_current.X, (relative ? _current.Y : 0f) + Number())); break;
            case 'C':
            {
                var c1 = origin + Point();
                var c2 = origin + Point();
                AddCubic(c1, c2, origin + Point());
                break;
            }

            case 'S':
            {
                // Mirrors the last control through the pen for a smooth join: pen (4, 0) and
                // control (3, 2) give (5, -2). With no cubic just before, the control sits on the
                // pen.
                var c1 = _previous is 'C' or 'S' ? (2f * _current) - _lastCubicControl : _current;
                var c2 = origin + Point();
                AddCubic(c1, c2, origin + Point());
                break;
            }

            // Arguments are evaluated left to right, so the control is read before the end point.
            case 'Q': AddQuadratic(origin + Point(), origin + Point()); break;
            case 'T':
                // AddQuadratic stores the mirrored control, so a run of T commands keeps
                // reflecting from one piece to the next.
                AddQuadratic(_previous is 'Q' or 'T' ? (2f * _current) - _lastQuadControl : _current, origin + Point());
                break;
            case 'Z':
                AddLine(_current, _subpathStart);
                _closed = true;
                break;
            case 'A':
                throw Error("arcs are not supported; draw them with cubic pieces");
            default:
                throw Error($"unknown command '{command}'");
        }

        // Updated only after the switch, because S and T need the command before this one.
        _previous = upper;
    }

    private void AddLine(Vector2 from, Vector2 to)
    {
        // A close onto the point we already stand on adds nothing.
        if (from != to)
        {
            _segments.Add(CubicSegment.Line(from, to));
        }

        _current = to;
    }

    private void AddCubic(Vector2 c1, Vector2 c2, Vector2 end)
    {
        _segments.Add(new CubicSegment(_current, c1, c2, end));
        _lastCubicControl = c2;
        _current = end;
    }

    private void AddQuadratic(Vector2 control, Vector2 end)
    {
        _segments.Add(CubicSegment.Quadratic(_current, control, end));
        _lastQuadControl = control;
        _current = end;
    }

    private Vector2 Point()
    {
        float x = Number();
        return new Vector2(x, Number());
    }

    /// <summary>
    /// Stops at the first character that cannot continue the number, so separators are optional:
    /// "10-5" reads as 10 and -5, and "1.5.5" as 1.5 and .5.
    /// </summary>
    private float Number()
    {
        SkipSeparators();
        int start = _at;
        if (_at < _text.Length && _text[_at] is '+' or '-')
        {
            _at++;
        }

        bool dot = false, digits = false;
        while (_at < _text.Length)
        {
            char c = _text[_at];
            if (char.IsAsciiDigit(c))
            {
                digits = true;
            }
            else if (c == '.' && !dot)
            {
                dot = true;
            }
            else
            {
                break;
            }

            _at++;
        }

        // An exponent is taken only after a digit. One without digits, as in "1e", is still
        // consumed and then fails to parse.
        if (digits && _at < _text.Length && _text[_at] is 'e' or 'E')
        {
            _at++;
            if (_at < _text.Length && _text[_at] is '+' or '-')
            {
                _at++;
            }

            while (_at < _text.Length && char.IsAsciiDigit(_text[_at]))
            {
                _at++;
            }
        }

        if (!digits || !float.TryParse(_text.AsSpan(start, _at - start), NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
        {
            throw Error("a number was expected");
        }

        return value;
    }

    private void SkipSeparators()
    {
        while (_at < _text.Length && (char.IsWhiteSpace(_text[_at]) || _text[_at] == ','))
        {
            _at++;
        }
    }

    private FormatException Error(string what) => new($"SVG path data, at {_at}: {what}.");
}
