/*
 * Appends the localized paragraphs to the label one letter at a time in a routine, which
 * OnClickSkip ends through a flag.
 */
namespace Pimbel;

/// <summary>Types the story's two paragraphs, letter by letter.</summary>
public sealed class IntroText : Component
{
    private const int Paragraphs = 2;
    private const float LeadInSeconds = 1;
    private const float LetterSeconds = 0.02f;
    private const float PauseSeconds = 0.5f;

    public Label textLabel = null!;

    private bool skipped;

    public IEnumerator PlayIntroText()
    {
        SetActive(true);
        yield return Wait.Seconds(LeadInSeconds);

        for (var paragraph = 1; paragraph <= Paragraphs; paragraph++)
        {
            foreach (var letter in Localization.Get($"Text.Intro.Text.{paragraph}"))
            {
                // Read before each letter, so a skip during a wait takes effect after it. The text
                // typed so far stays, and the rest is not filled in.
                if (skipped)
                    yield break;

                textLabel.Text += letter;
                // A space costs no wait and appears together with the letter after it.
                if (letter != ' ')
                    yield return Wait.Seconds(LetterSeconds);
            }

            textLabel.Text += "\n\n";
            yield return Wait.Seconds(PauseSeconds);
        }

        yield return Wait.Seconds(PauseSeconds);
    }

    public void OnClickSkip() => skipped = true;

    public void Hide() => SetActive(false);
}
