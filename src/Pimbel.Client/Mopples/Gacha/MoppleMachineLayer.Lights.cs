/*
 * Blinks the machine's side lights, runs the top lights and turns the two-faced reel, all from the
 * per-frame update. FindLights has to run first, as it binds the scene objects and lays out the
 * reel; ReadyAnimation does so before it sets the animating flag that lets OnUpdate past its first
 * check. The lights then run until ShowResultPet clears the flag.
 */
namespace Pimbel;

// The lights that blink and run, and the reel of faces that turns while the machine waits.
public sealed partial class MoppleMachineLayer
{
    private const float sideled_duration = 0.1f;
    private const float topled_duration = 0.2f;
    private const float face_sprite_speed = 600;
    private const float ReelStep = 400;

    private static readonly string[] moppleFaceSprites =
        ["summon_roll_pelisa", "summon_roll_raxo", "summon_roll_zelan", "summon_roll_fendro", "summon_roll_gonno"];

    private static readonly Vector3 face_sprite_destination = new(0, -ReelStep, 0);

    private bool animating;
    private bool animating_side = true;
    private bool animating_face;
    private readonly SceneObject[] sideLeds = new SceneObject[2];
    private SceneObject topLed = null!;
    private List<Sprite> topLeds = [];
    private SceneObject moppleSpinner = null!;
    private readonly Sprite[] moppleFaceRenderer = new Sprite[2];
    private bool sideled_index;
    private float sideled_timer;
    private float topled_timer;
    private int face_sprite_index = 1;

    private void FindLights()
    {
        sideLeds[0] = Get("spine/led_side/1");
        sideLeds[1] = Get("spine/led_side/2");
        topLed = Get("spine/led_top");
        moppleSpinner = Get("spine/face_spinner");
        // Children without a sprite are dropped, so the list holds just the lights that can take a
        // sprite name.
        topLeds = [.. topLed.Children.Select(child => child.FindComponent<Sprite>()).OfType<Sprite>()];
        moppleFaceRenderer[0] = moppleSpinner.Get<Sprite>("a");
        moppleFaceRenderer[1] = moppleSpinner.Get<Sprite>("b");
        moppleFaceRenderer[0].Object.LocalPosition = Vector3.Zero;
        // Half a step apart, the two faces take turns at the wrap, so one changes while the other
        // is still in mid-fall.
        moppleFaceRenderer[1].Object.LocalPosition = new Vector3(0, -ReelStep / 2, 0);
        moppleFaceRenderer[0].SpriteName = moppleFaceSprites[0];
        moppleFaceRenderer[1].SpriteName = moppleFaceSprites[1];
        face_sprite_index = 2;
    }

    protected override void OnUpdate()
    {
        if (!animating)
            return;

        var now = GameTime.Now;
        if (animating_side && now >= sideled_timer)
        {
            sideLeds[0].SetActive(sideled_index);
            sideLeds[1].SetActive(!sideled_index);
            sideled_index = !sideled_index;
            sideled_timer = now + sideled_duration;
        }

        // With fewer than two lights there is nothing to pass on, and an empty list would fail at
        // the first index.
        if (now >= topled_timer && topLeds.Count > 1)
        {
            var first = topLeds[0].SpriteName;
            // The pattern moves one light towards the start and the first name goes to the end: A,
            // B, C becomes B, C, A.
            for (var i = 0; i < topLeds.Count - 1; i++)
                topLeds[i].SpriteName = topLeds[i + 1].SpriteName;

            topLeds[^1].SpriteName = first;
            topled_timer = now + topled_duration;
        }

        TurnReel(GameTime.Delta * face_sprite_speed);
    }

    private void TurnReel(float step)
    {
        foreach (var face in moppleFaceRenderer)
        {
            var place = face.Object.LocalPosition;
            place.Y -= step;
            if (place.Y <= face_sprite_destination.Y)
            {
                // Adding the step instead of setting zero keeps the overshoot and so the spacing:
                // -395 less 10 is -405, which becomes -5.
                place.Y += ReelStep;
                face.SpriteName = moppleFaceSprites[face_sprite_index];
                face_sprite_index = (face_sprite_index + 1) % moppleFaceSprites.Length;
            }

            face.Object.LocalPosition = place;
        }
    }
}
