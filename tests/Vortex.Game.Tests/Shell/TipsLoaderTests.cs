/*
 * Checks the tip label by switching its object off and on and reading the text after each return.
 * Two tests use a label built by TipLabel, while the last opens the real loading scene and
 * compares its label with the shared tips.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Shell;

/// <summary>Loading tips: a fresh random tip each time the label comes on screen.</summary>
public sealed class TipsLoaderTests : IDisposable
{
    readonly ShellRun run = new();

    public void Dispose() => run.Dispose();

    static (GameObject tip, Label label) TipLabel(params string[] tips)
    {
        var o = new GameObject("Tip");
        var label = o.AddComponent<Label>();
        label.Text = "as built";
        o.AddComponent<TipsLoader>().Tips = tips;
        return (o, label);
    }

    [Fact]
    public void Every_time_the_label_comes_on_it_shows_a_tip_drawn_from_the_whole_list()
    {
        string[] tips = ["first", "second", "last"];
        var (tip, label) = TipLabel(tips);
        var shown = new List<string>();
        // With even draws from three tips, the chance that 60 draws miss a given one is (2/3)^60,
        // about 3 in 100 billion, so a failure points to the choice and not to luck.
        for (int i = 0; i < 60; i++)
        {
            tip.SetActive(false);
            tip.SetActive(true);
            shown.Add(label.Text);
        }
        Assert.All(shown, text => Assert.Contains(text, tips));
        // Both sides are sorted because the order of the draws is random.
        Assert.Equal(tips.Order(), shown.Distinct().Order());
    }

    [Fact]
    public void With_no_tips_the_label_keeps_its_text()
    {
        var (tip, label) = TipLabel();
        tip.SetActive(false);
        tip.SetActive(true);
        Assert.Equal("as built", label.Text);
    }

    [Fact]
    public void The_loading_screen_shows_one_of_the_games_tips()
    {
        run.Open(LoadingScene.Name);
        var label = GameObject.FindObjectOfType<TipsLoader>()!.GetComponent<Label>()!;
        Assert.NotEmpty(LoadingTips.Shared.Tips);
        Assert.Contains(label.Text, LoadingTips.Shared.Tips);
    }
}
