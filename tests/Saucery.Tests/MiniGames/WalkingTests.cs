/*
 * Checks two kinds of walker, stepping a CraftField's host by hand so that movement advances only
 * when a test says so. PersonGoDo is sent to a point with GoTo and is watched through its state,
 * clip, direction and final position. ObjectTraveler wanders inside a rectangle, either by itself
 * after a rest or on a tap, and its random walks come from the context's seeded source. The field
 * is made anew for each test, and a new component gets a step before its behaviour is read.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Craft;

namespace Saucery.Tests.MiniGames;

public sealed class WalkingTests : IDisposable
{
    private readonly CraftField _field = new();

    public void Dispose() => _field.Dispose();

    private static AnimationClip Clip(string name) => new(name, 1f, WrapMode.Loop, []);

    [Fact]
    public void A_friend_walks_with_its_walking_frames_at_its_speed_and_works_with_its_working_frames()
    {
        var person = _field.AddPerson(0, 0, goSpeed: 200);
        (person.clipIdle, person.clipGo, person.clipDo) = (Clip("idle"), Clip("walk"), Clip("work"));
        // The clips are in place before this first step, and the animation component is read only
        // after it.
        _field.Host.Step();
        var anime = person.anime!;
        Assert.Same(person.SceneObject.Transform.Children.Single(c => c.SceneObject.Name == PersonGoDo.AnimeName).SceneObject, anime.SceneObject);
        Assert.True(anime.IsPlayingClip("idle"));

        Assert.True(person.GoTo(new Vector3(400, 0, 0), null));
        Assert.True(anime.IsPlayingClip("walk"));
        // With a goSpeed of 200 the walking clip plays at twice its normal rate, while the working
        // clip below plays at 1 whatever the walking speed was.
        Assert.Equal(2f, anime["walk"]!.Speed);
        Assert.True(_field.Host.StepUntil(() => person.state == PersonGoDo.State.DO, 200));
        Assert.True(anime.IsPlayingClip("work"));
        Assert.Equal(1f, anime["work"]!.Speed);
    }

    [Fact]
    public void A_friend_walking_left_after_facing_right_is_mirrored_once_and_stops_with_its_working_point_on_the_crop()
    {
        var person = _field.AddPerson(0, 0, harvestPoint: new Vector2(50, 10));
        _field.Host.Step();
        bool arrived = false;

        Assert.True(person.GoTo(new Vector3(-400, 10, 0), () => arrived = true));
        Assert.Equal(-1f, person.dir);
        Assert.True(person.flipped());
        Assert.True(_field.Host.StepUntil(() => arrived, 200));
        // The harvest point (50, 10) is mirrored with the person, so it lies at (-50, 10) from the
        // origin. Standing at (-350, 0) puts it at (-350 - 50, 0 + 10) = (-400, 10), which is the
        // point asked for.
        Assert.Equal(new Vector2(-350, 0), new Vector2(person.Transform.Position.X, person.Transform.Position.Y));
        Assert.True(person.flipped());
    }

    /// <summary>
    /// Makes a wanderer whose 200 by 100 rectangle reaches 100 to each side and 50 up and down. A
    /// negative pause means it sets off only when told to.
    /// </summary>
    private ObjectTraveler Traveler(float pause, bool rotate = true)
    {
        var obj = _field.Game.Make("butterfly");
        var traveler = obj.AddComponent<ObjectTraveler>();
        traveler.travelSize = new Vector2(200, 100);
        traveler.travelSpeed = 1000;
        traveler.travelPause = pause;
        traveler.rotateToGo = rotate;
        _field.Host.Step();
        return traveler;
    }

    [Fact]
    public void A_wanderer_stays_in_its_rectangle_and_walks_again_after_its_rest()
    {
        var traveler = Traveler(0.5f);
        var seen = new List<Vector3>();
        for (int i = 0; i < 300; i++)
        {
            _field.Host.Step();
            seen.Add(traveler.Transform.LocalPosition);
        }

        Assert.All(seen, p => Assert.True(MathF.Abs(p.X) <= 100.01f && MathF.Abs(p.Y) <= 50.01f, p.ToString()));
        // Keeping to the rectangle would also hold for a wanderer that never moved, so many
        // different positions must be seen as well.
        Assert.True(seen.Distinct().Count() > 30);
    }

    // Its walks are drawn from the context's seeded source, so every run of the suite sees the same field.
    [Fact]
    public void A_wanderer_takes_the_same_walks_in_every_fresh_game_and_again_after_a_reseed()
    {
        static List<Vector3> Walks(Action<CraftField>? before = null)
        {
            using var field = new CraftField();
            // The callback runs before the wanderer exists, so a reseed is in force before its
            // first walk is drawn.
            before?.Invoke(field);
            var obj = field.Game.Make("butterfly");
            var traveler = obj.AddComponent<ObjectTraveler>();
            (traveler.travelSize, traveler.travelSpeed, traveler.travelPause) = (new Vector2(200, 100), 1000, 0.1f);
            var seen = new List<Vector3>();
            for (int i = 0; i < 120; i++)
            {
                field.Host.Step();
                seen.Add(traveler.Transform.LocalPosition);
            }
            return seen;
        }

        var first = Walks();
        Assert.Equal(first, Walks());
        Assert.NotEqual(first, Walks(f => f.Game.Context.SeedRandom(EngineContext.DefaultRandomSeed + 1)));
        // One number is drawn first, which moves the random source on; the walks match again only
        // because reseeding restarts the sequence.
        Assert.Equal(first, Walks(f =>
        {
            f.Game.Context.Random.Next();
            f.Game.Context.SeedRandom(EngineContext.DefaultRandomSeed);
        }));
    }

    [Fact]
    public void A_wanderer_without_a_rest_time_walks_only_when_tapped_and_a_tap_on_the_way_is_ignored()
    {
        var traveler = Traveler(-1);
        var start = traveler.Transform.LocalPosition;
        _field.Host.StepSeconds(3);
        Assert.Equal(start, traveler.Transform.LocalPosition);

        traveler.onTapAction();
        Assert.True(traveler.isTraveling);
        // The count of running tweens shows whether a tap started a walk: it is 1 after the first
        // tap and must still be 1 after the second, or two tweens would move the same object.
        Assert.Equal(1, Tween.Count(traveler.SceneObject));
        traveler.onTapAction();
        Assert.Equal(1, Tween.Count(traveler.SceneObject));
        Assert.True(_field.Host.StepUntil(() => !traveler.isTraveling, 60));
    }

    [Fact]
    public void A_wanderer_faces_its_heading_unless_told_not_to_turn()
    {
        var turning = Traveler(-1);
        // The target lies straight above, so the heading is 90 degrees; the same move with turning
        // switched off leaves the angle at 0.
        turning.goTo(turning.Transform.LocalPosition + new Vector3(0, 50, 0));
        Assert.Equal(90f, turning.getAngle(), 2);

        var still = Traveler(-1, rotate: false);
        still.goTo(still.Transform.LocalPosition + new Vector3(0, 50, 0));
        Assert.Equal(0f, still.getAngle(), 2);
    }
}
