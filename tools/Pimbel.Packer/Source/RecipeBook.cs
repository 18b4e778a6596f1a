using System.Text;

namespace Pimbel.Packer;

/// <summary>Named recipes that may build on each other through one attribute.</summary>
internal sealed class RecipeBook(string kind, string reference, Func<XElement, string>? outsideInputs = null)
{
    private readonly Dictionary<string, XElement> recipes = [];
    private readonly Dictionary<XElement, string?> fingerprints = [];

    public void Add(string name, XElement recipe)
    {
        if (!recipes.TryAdd(name, recipe))
            throw recipe.Mistake($"the {kind} '{name}' is already at {recipes[name].Place()}");
    }

    /// <summary>The recipe that this layer builds on, if it names one.</summary>
    public XElement? ReferredBy(XElement layer) => layer.Text(reference) is { } name
        ? recipes.GetValueOrDefault(name) ?? throw layer.Mistake($"there is no {kind} '{name}'")
        : null;

    /// <summary>Changes whenever the recipe, or anything that it is made from, changes.</summary>
    public string Fingerprint(XElement recipe)
    {
        if (fingerprints.TryGetValue(recipe, out string? known))
            return known ?? throw recipe.Mistake($"the {kind} '{recipe.Text("name")}' is made from itself");

        fingerprints[recipe] = null;
        try
        {
            var inputs = new StringBuilder(recipe.ToString(SaveOptions.DisableFormatting));
            foreach (XElement layer in recipe.DescendantsAndSelf())
                inputs.Append(ReferredBy(layer) is { } other ? Fingerprint(other) : "").Append(outsideInputs?.Invoke(layer));
            return fingerprints[recipe] = Hash.Of(inputs.ToString());
        }
        catch (ContentException)
        {
            fingerprints.Remove(recipe);
            throw;
        }
    }
}
