/*
 * Tests paid and free spins of the prize wheel and the weighted draw beneath them. The constructor
 * puts PrizeWheel and SpinWheel on one object and gives them the wallet of a RewardWorld; spin
 * tests then run a frame, set a balance through Wallet and step time until the wheel stops.
 * Credits are kept in PlayerPrefs, so results are read from there. Draw and StopAngle are also
 * checked directly, without a spin.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests.Rewards;

public sealed class SpinWheelTests : IDisposable
{
    /// <summary>
    /// The chances add up to 100, so the shares end at 0.4, 0.7, 0.9, 0.99 and 1. The last piece
    /// has no chance at all and must never be drawn.
    /// </summary>
    static readonly PrizePiece[] Pieces =
    [
        new() { Label = "500", Amount = 500, Chance = 40 },
        new() { Label = "1000", Amount = 1000, Chance = 30 },
        new() { Label = "2500", Amount = 2500, Chance = 20 },
        new() { Label = "5000", Amount = 5000, Chance = 9 },
        new() { Label = "JACKPOT", Amount = 25000, Chance = 1 },
        new() { Label = "NONE", Amount = 0, Chance = 0 },
    ];

    readonly RewardWorld world = new();
    readonly SpinWheel wheel;
    readonly PrizeWheel prizes;

    public SpinWheelTests()
    {
        prizes = world.Scene.Add<PrizeWheel>("Prize Wheel");
        prizes.Pieces = Pieces;
        prizes.Disc = new GameObject("Disc").Transform;
        wheel = prizes.GameObject.AddComponent<SpinWheel>();
        wheel.prizeWheel = prizes;
        wheel.creditManager = world.Credits;
        wheel.SpinButton = new GameObject("Spin Button").AddComponent<Button>();
        wheel.WatchAdButton = new GameObject("Watch Button").AddComponent<Button>();
        wheel.ButtonLabel = world.Scene.Label("Spin Caption");
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Stores the balance first, then tells the credit manager and the wheel, because both have to
    /// react to the new amount.
    /// </summary>
    void Wallet(int credits)
    {
        PlayerPrefs.SetInt(ProfileKeys.Credits, credits);
        world.Credits.UpdateCredits();
        wheel.RecheckCredits();
    }

    /// <summary>
    /// Starts a spin, runs it past its end and returns the piece it stopped on, or throws if none
    /// was reported. The paying handler is read after the spin has begun and is called from the
    /// wrapper, so recording the piece does not suppress the payout.
    /// </summary>
    PrizePiece SpinToTheEnd(Action spin)
    {
        PrizePiece? won = null;
        spin();
        var paying = prizes.SpinEnded!;
        prizes.SpinEnded = piece => { won = piece; paying(piece); };
        world.Seconds(prizes.SpinSeconds + 0.1);
        return won ?? throw new InvalidOperationException("the wheel did not stop");
    }

    /// <summary>
    /// The two cases sit on either side of the price: one credit short keeps the button off, the
    /// exact price turns it on.
    /// </summary>
    [Theory]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    public void The_spin_button_wants_1500_credits(int credits, bool live)
    {
        world.Frame();
        Wallet(credits);
        Assert.Equal(live, wheel.SpinButton!.Interactable);
    }

    [Fact]
    public void A_paid_spin_with_1500_leaves_0_plus_the_prize_and_the_wheel_stops_on_the_drawn_piece()
    {
        world.Frame();
        Wallet(1500);
        var won = SpinToTheEnd(wheel.StartSpin);
        // 1500 minus the price of 1500 is 0, so the balance must equal the prize alone.
        Assert.Equal(won.Amount, PlayerPrefs.GetInt(ProfileKeys.Credits));
        // PieceAt turns the resting angle back into an index, which ties what the player sees to
        // what was paid.
        Assert.Same(won, Pieces[prizes.PieceAt(prizes.Angle)]);
        Assert.Equal(2, GameManager.SpinsAvailable);
        Assert.Equal(SpinWheel.Idle, wheel.ButtonLabel!.Text);
    }

    [Fact]
    public void While_spinning_both_buttons_are_off_and_a_second_request_is_ignored()
    {
        world.Frame();
        Wallet(5000);
        wheel.StartSpin();
        world.Seconds(1);
        wheel.StartSpin();
        Assert.Equal((false, false), (wheel.SpinButton!.Interactable, wheel.WatchAdButton!.Interactable));
        Assert.Equal(SpinWheel.Spinning, wheel.ButtonLabel!.Text);
        // 5000 less one price of 1500 is 3500. Had the second request been charged, 2000 credits
        // and one spin would be left.
        Assert.Equal(3500, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.Equal(2, GameManager.SpinsAvailable);
    }

    [Fact]
    public void After_three_paid_spins_only_free_spins_turn_the_wheel_and_they_still_pay()
    {
        world.Frame();
        // The balance covers far more than three spins, so the button can only go off because the
        // paid spins have run out.
        Wallet(100_000);
        int paid = 0;
        for (int i = 0; i < 3; i++) paid += SpinToTheEnd(wheel.StartSpin).Amount;
        Assert.Equal(0, GameManager.SpinsAvailable);
        Assert.False(wheel.SpinButton!.Interactable);

        // A fourth paid request must neither turn the wheel nor cost anything: 100000 minus 4500
        // plus the prizes is still the balance.
        wheel.StartSpin();
        Assert.False(prizes.IsSpinning);
        int before = PlayerPrefs.GetInt(ProfileKeys.Credits);
        Assert.Equal(100_000 - 3 * SpinWheel.SpinPrice + paid, before);

        var free = SpinToTheEnd(wheel.StartAdSpin);
        Assert.Equal(before + free.Amount, PlayerPrefs.GetInt(ProfileKeys.Credits));
        Assert.False(wheel.SpinButton.Interactable);
        Assert.True(wheel.WatchAdButton!.Interactable);
    }

    [Fact]
    public void Ten_thousand_seeded_draws_land_within_tolerance_of_the_weights()
    {
        // The fixed seed repeats the same draws on every run, so this statistical check cannot
        // fail by chance now and then.
        GameRandom.Seed(2024);
        var wins = new int[Pieces.Length];
        const int Draws = 10_000;
        for (int i = 0; i < Draws; i++) wins[PrizeWheel.Draw(Pieces, GameRandom.Value)]++;
        float total = Pieces.Sum(p => p.Chance);
        for (int i = 0; i < Pieces.Length; i++)
        {
            double expected = Pieces[i].Chance / total;
            // Four standard deviations of a binomial share, and at least half a percent.
            double tolerance = Math.Max(0.005, 4 * Math.Sqrt(expected * (1 - expected) / Draws));
            // For the 500 piece the share is 0.4 and the tolerance about 0.0196, so 3804 to 4196
            // wins pass. For the jackpot the formula gives only about 0.004, so the floor of 0.005
            // applies.
            Assert.InRange(wins[i] / (double)Draws, expected - tolerance, expected + tolerance);
        }
        // The tolerance alone would let the piece without a chance win up to 50 times, so zero is
        // demanded separately.
        Assert.Equal(0, wins[^1]);
    }

    /// <summary>
    /// A roll on a border belongs to the next piece, so 0.4 gives piece 1. A roll of exactly 1 must
    /// still give the jackpot and not the piece without a chance behind it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3999f, 0)]
    [InlineData(0.4f, 1)]
    [InlineData(0.999f, 4)]
    [InlineData(1f, 4)]
    public void A_roll_picks_the_piece_whose_share_of_the_range_it_falls_in(float roll, int piece) =>
        Assert.Equal(piece, PrizeWheel.Draw(Pieces, roll));

    [Fact]
    public void Every_stop_lies_whole_turns_ahead_and_on_the_drawn_piece()
    {
        for (int piece = 0; piece < Pieces.Length; piece++)
            foreach (float from in new[] { 0f, 37f, 359f })
                foreach (float spread in new[] { -1f, 0f, 1f })
                {
                    // Scaling the spread by 0.99 tests stops close to both edges of a piece
                    // without touching the border to its neighbour.
                    float stop = prizes.StopAngle(piece, from, spread * 0.99f);
                    Assert.Equal(piece, prizes.PieceAt(stop));
                    Assert.InRange(stop - from, 5 * 360f, 6 * 360f);
                }
    }
}
