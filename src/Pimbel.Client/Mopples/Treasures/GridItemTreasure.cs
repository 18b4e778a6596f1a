/*
 * Shows one treasure in an inventory cell, or the empty place when it has no id. SetData only
 * stores the id; UpdateData then looks everything up in TreasureInspector and fills the widgets,
 * so a change of level or use shows after the next UpdateData. Bind fetches the widgets once, on
 * first need, whichever of OnCreated, UpdateData or Reset comes first.
 */
namespace Pimbel.World;

/// <summary>A cell of the treasure inventory: one magic treasure, or an empty place on the last page.</summary>
public sealed class GridItemTreasure : GridItemBase
{
    private string? _sItemCode;
    private bool _is_init;
    private SceneObject _level = null!;
    private Label _label_lv = null!;
    private Label _label_name = null!;
    private Sprite _texture_grade = null!;
    private TextureWidget _texture_treasure = null!;
    private SceneObject _sp_inUse = null!;
    private SceneObject _not_empty = null!;
    private SceneObject _empty = null!;

    public string? ItemCode => _sItemCode;

    public override void SetData(object? m)
    {
        base.SetData(m);
        if (m is not null)
            _sItemCode = m.ToString();
    }

    public override void UpdateData(int whereFrom)
    {
        Bind();
        var treasures = TreasureInspector.instance;
        if (_sItemCode is not { } id)
        {
            Reset();
            return;
        }

        _empty.SetActive(false);
        _not_empty.SetActive(treasures.GetTreasureByID(id) is not null);
        _label_name.Text = treasures.GetTreasureNameString(id);
        // A treasure that can't be found falls back to grade 1.
        _texture_grade.SpriteName = treasures.GetGradeSpriteName(treasures.GetTreasureByID(id)?.grade ?? 1, small: true);
        _texture_grade.UseNaturalSize();
        if (treasures.GetMyTreasure(id) is { } owned)
        {
            _label_lv.Text = $"LV.{owned.level}";
            _texture_treasure.Picture = treasures.GetTextureLarge(id);
            _level.SetActive(true);
        }

        // Shown at half its size, each side rounded to a whole unit.
        _texture_treasure.UseNaturalSize();
        // The call above restores the natural size, without which each update would halve the last
        // result. Ties go to the even number: 101 gives 50.5 and then 50, while 103 gives 51.5 and
        // then 52.
        var size = _texture_treasure.Size;
        _texture_treasure.Size = new Vector2(MathF.Round(size.X / 2, MidpointRounding.ToEven), MathF.Round(size.Y / 2, MidpointRounding.ToEven));
        _sp_inUse.SetActive(treasures.IsInUseTreasure(id));
    }

    public void Reset()
    {
        Bind();
        _empty.SetActive(true);
        // The in-use mark sits under NotEmpty, so it disappears with that branch and needs no step
        // of its own.
        _not_empty.SetActive(false);
        _level.SetActive(false);
    }

    protected override void OnCreated()
    {
        Bind();
        _sp_inUse.SetActive(false);
        Reset();
    }

    private void Bind()
    {
        if (_is_init)
            return;

        _is_init = true;
        _level = Get("NotEmpty/Level");
        _label_lv = Get<Label>("NotEmpty/Level/Label");
        _label_name = Get<Label>("NotEmpty/LabelName");
        _texture_grade = Get<Sprite>("NotEmpty/Grade");
        _texture_treasure = Get<TextureWidget>("NotEmpty/Treasure");
        _sp_inUse = Get("NotEmpty/SpInUse");
        _not_empty = Get("NotEmpty");
        _empty = Get("Empty");
    }
}
