using System.Collections;
using System.Globalization;

namespace poke;

/// <summary>The seconds to the next round on a settlement screen, counted down on one of its texts.</summary>
public static class NextRoundCountdown
{
    /// <summary>
    /// Writes the whole seconds left, rounded up, each frame; once none are left it starts the next round, unless the tutorial runs,
    /// which moves on by its own steps.
    /// </summary>
    public static IEnumerator Run(Label text, float left, Action nextRound)
    {
        int? shown = null;
        while (left > 0)
        {
            left -= Time.Delta;
            var seconds = Math.Max(0, (int)MathF.Ceiling(left));
            if (seconds != shown)
            {
                shown = seconds;
                text.Text = seconds.ToString(CultureInfo.InvariantCulture);
            }

            yield return null;
        }

        if (!tutorialManager.Instance.IsInTutorial())
        {
            nextRound();
        }
    }
}
