/*
 * Checks that a Label gives the same text whether it was set as a string or as a span of
 * characters, and that rewriting it from a span costs no heap memory. Each test puts a label on a
 * UiScene canvas and reads it back through Text, and the first also through Characters.
 */
using Vortex.Engine;

namespace Vortex.Engine.Tests.UI;

public class LabelTextTests
{
    [Theory]
    [InlineData("", "00:14:01")]
    [InlineData("00:14:01", "00:14:02")]
    [InlineData("a long caption over two\nlines", "9 km/h")]
    [InlineData("9 km/h", "a longer text than the buffer held before")]
    public void Text_written_as_characters_reads_back_as_that_text_and_a_plain_write_replaces_it(string before, string written)
    {
        using var ui = new UiScene();
        var label = new GameObject("Label", ui.Canvas.Transform).AddComponent<Label>();
        label.Text = before;

        label.SetText(written.AsSpan());
        Assert.Equal(written, label.Text);
        Assert.Equal(written, label.Characters.ToString());

        // Writing the old text back catches leftovers of the span write, such as a longer text
        // showing through a shorter one.
        label.Text = before;
        Assert.Equal(before, label.Text);
        Assert.Equal(before, label.Characters.ToString());
    }

    [Fact]
    public void A_label_rewritten_every_frame_with_changing_characters_allocates_nothing_until_its_text_is_read()
    {
        using var ui = new UiScene();
        var label = new GameObject("Clock", ui.Canvas.Transform).AddComponent<Label>();
        Span<char> clock = stackalloc char[8];
        label.SetText("00:00:00");
        // One write first: the number formatting sets up its caches on first use, whichever test gets there first.
        clock.TryWrite($"{0:00}:{0:00}:{1:00}", out int warm);
        label.SetText(clock[..warm]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int tenths = 0; tenths < 600; tenths++)
        {
            // The last pass has tenths = 599, which gives 599 / 600 = 0, 59 % 60 = 59 and 599 % 10
            // = 9, hence the "00:59:09" expected below.
            clock.TryWrite($"{tenths / 600:00}:{tenths / 10 % 60:00}:{tenths % 10:00}", out int length);
            label.SetText(clock[..length]);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("00:59:09", label.Text);
        // Two reads must return the same string object, so the text is built once and then kept.
        Assert.Same(label.Text, label.Text);
    }
}
