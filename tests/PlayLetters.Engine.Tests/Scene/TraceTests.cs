/*
 * Drives one object through creation, deactivation and removal on a headless host, then compares
 * the trace's written lines with exact JSON and its in-memory events by kind.
 */
using PlayLetters.Engine.Hosting;
using PlayLetters.Engine.Scene;

namespace PlayLetters.Engine.Tests.Scene;

public class TraceTests
{
    [Fact]
    public void Object_events_are_written_as_json_lines_stamped_with_frame_and_time()
    {
        var host = new HeadlessHost();
        var writer = new StringWriter();
        host.Scene.Trace.WriteTo(writer);
        host.Scene.Trace.KeepInMemory();
        // The quotes in the name force the writer to escape them; parsing each line back below
        // shows that the escaping loses nothing.
        var template = Template.Create("Balloon \"red\"", root => root.Tag = "Selectable");

        // Two steps at 60 per second give frame 2 and time 2/60 = 0.0333. The removal is stamped 3
        // and 3/60 = 0.05, because its event comes with the following step and not with the call
        // to Remove.
        host.Step(2);
        var balloon = host.Scene.Instantiate(template);
        balloon.SetActive(false);
        balloon.Remove();
        host.Step();

        var lines = writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(
            [
                "{\"f\":2,\"t\":0.0333,\"e\":\"instantiate\",\"name\":\"Balloon \\u0022red\\u0022\",\"tag\":\"Selectable\"}",
                "{\"f\":2,\"t\":0.0333,\"e\":\"deactivate\",\"name\":\"Balloon \\u0022red\\u0022\",\"tag\":\"Selectable\"}",
                "{\"f\":3,\"t\":0.05,\"e\":\"remove\",\"name\":\"Balloon \\u0022red\\u0022\",\"tag\":\"Selectable\"}",
            ],
            lines);
        Assert.Equal(["instantiate", "deactivate", "remove"], host.Scene.Trace.Events.Select(e => e.Kind));
        foreach (var line in lines)
        {
            using var doc = System.Text.Json.JsonDocument.Parse(line);
            Assert.Equal("Balloon \"red\"", doc.RootElement.GetProperty("name").GetString());
        }
    }
}
