using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The notice a drag mission shows when the selected car is of another tier than the race demands.</summary>
public class TierPrompt : Behaviour
{
    public Label? Message;

    public void Explain(int requiredTier, int carTier)
    {
        if (Message is null) return;
        Message.Text = carTier == 0
            ? $"This race needs a Tier {Plain.Number(requiredTier)} car."
            : $"This race needs a Tier {Plain.Number(requiredTier)} car. Yours is Tier {Plain.Number(carTier)}.";
    }

    /// <summary>The prompt's OK button.</summary>
    public void Close() => GameObject.SetActive(false);
}
