using System.Globalization;
using System.Text;

namespace PlayLetters.Desktop.Hosting;

/// <summary>
/// When the steps of the start happened, in milliseconds after the process started, for --bench: what the window, the
/// start-up worker and the first frame waited on. Marked from more than one thread; reported in the order of time.
/// </summary>
internal sealed class StartTimeline
{
    private readonly List<(string Step, double Ms)> _marks = [];
    private readonly Lock _gate = new();

    /// <summary>Notes that <paramref name="step"/> is done now.</summary>
    public void Mark(string step)
    {
        double ms = ProcessClock.MillisecondsSinceStart();
        lock (_gate)
        {
            _marks.Add((step, ms));
        }
    }

    /// <summary>"step 12.3, other 45.6" by time; empty when nothing was marked.</summary>
    public string Describe()
    {
        lock (_gate)
        {
            var text = new StringBuilder();
            foreach (var (step, ms) in _marks.OrderBy(static m => m.Ms))
            {
                text.Append(text.Length == 0 ? string.Empty : ", ").Append(CultureInfo.InvariantCulture, $"{step} {ms:0.0}");
            }

            return text.ToString();
        }
    }
}
