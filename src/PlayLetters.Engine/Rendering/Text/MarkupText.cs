namespace PlayLetters.Engine.Rendering.Text;

/// <summary>
/// A text with colour markup kept parsed: the runs are re-made only when the text changes, into a reused buffer.
/// </summary>
public sealed class MarkupText
{
    private TextRun[] _runs = new TextRun[4];
    private string? _plain;

    public string Source { get; private set; } = string.Empty;

    public int RunCount { get; private set; }

    public ReadOnlySpan<TextRun> Runs => _runs.AsSpan(0, RunCount);

    /// <summary>Grows when the text changes.</summary>
    public int Version { get; private set; }

    /// <summary>The visible characters of run <paramref name="index"/>.</summary>
    public ReadOnlySpan<char> RunText(int index) => Source.AsSpan(_runs[index].Start, _runs[index].Length);

    /// <summary>The text without markup; made on first ask after a change.</summary>
    public string PlainText
    {
        get
        {
            if (_plain is null)
            {
                int length = 0;
                for (int i = 0; i < RunCount; i++)
                {
                    length += _runs[i].Length;
                }

                _plain = string.Create(length, this, static (span, self) =>
                {
                    int at = 0;
                    for (int i = 0; i < self.RunCount; i++)
                    {
                        self.RunText(i).CopyTo(span[at..]);
                        at += self._runs[i].Length;
                    }
                });
            }

            return _plain;
        }
    }

    public void Set(string? text)
    {
        text ??= string.Empty;
        if (string.Equals(text, Source, StringComparison.Ordinal))
        {
            return;
        }

        Source = text;
        RunCount = ColorMarkup.Parse(text, ref _runs);
        _plain = null;
        Version++;
    }

    /// <summary>A copy that shares nothing with this one.</summary>
    public MarkupText Clone()
    {
        var copy = new MarkupText();
        copy.Set(Source);
        return copy;
    }
}
