/*
 * Plays a stage with seeded random input and has the harness check the board along the way. Act
 * picks a weighted action; its helper sends the input and returns a short text that ends up in the
 * failure message. The helpers share one Random, so adding, removing or reordering a draw changes
 * all later play for a given seed. After the loop the harness finishes the stage and the test
 * waits for the result screen.
 */
using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

/// <summary>
/// Thousands of random presses, drags and drops anywhere, with the Back key, the menu and the exit dialog
/// mixed in through their buttons. After every frame each piece must lie in exactly one place and every
/// group must agree on its members; at the end a patient player must still be able to finish the stage.
/// Set TESSERA_SOAK_SEED to replay one seed.
/// </summary>
public sealed class SoakTests
{
    private const int Actions = 1500;

    public static TheoryData<int> Seeds()
    {
        var replay = Environment.GetEnvironmentVariable("TESSERA_SOAK_SEED");
        return replay is not null ? new TheoryData<int> { int.Parse(replay, System.Globalization.CultureInfo.InvariantCulture) } : new TheoryData<int> { 20240611, 7 };
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_keeps_every_piece_in_one_place_and_the_stage_stays_solvable(int seed)
    {
        var random = new Random(seed);
        // The seed picks the stage as well as the run's own seed and the actions, so one number
        // replays it all: seed 7 plays stage 8.
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 1 + seed % 36, Seed = seed });
        var action = 0;
        var what = "start";
        try
        {
            // Ends early when the scene leaves Playing.
            for (; action < Actions && PuzzleCtrl.UI_Scene == PuzzleStates.Playing; action++)
            {
                what = Act(game, random);
                game.FinishFrameLockChecked();
            }
            what = "finishing";
            game.FinishStage();
            // Taken after FinishStage returns, so a failed wait for the result screen reports the
            // board it started from.
            what = $"finishing: {Report(game)}";
            game.RunUntilState(PuzzleStates.Result);
        }
        catch (Exception e) when (e is not SoakFailure)
        {
            // Adds seed, action and step to the message and keeps the cause as inner exception; a
            // SoakFailure passes through as it is.
            throw new SoakFailure($"seed {seed}, action {action} ({what}): {e.GetType().Name}: {e.Message}", e);
        }
        Assert.Equal(0, game.Content.ChildCount);
    }

    private static string Report(PuzzleHarness g)
    {
        var locked = Enumerable.Range(1, 36).Where(id => g.PieceData(id).PieceJoin[0]).Count();
        // Lists the pieces that piece 1's join flags leave out, with their place and position.
        var lone = Enumerable.Range(1, 36).Where(id => !g.PieceData(1).PieceJoin[id]).Select(id => $"{id}:{g.WhereIs(id)}@{g.At(id)}");
        return $"state {PuzzleCtrl.UI_Scene}, {locked} locked, tray {g.Content.ChildCount}, scale {g.Engine.Time.TimeScale}, menu {g.Ctrl.MenuOBJ.ActiveSelf}, exit {g.Ctrl.ExitDialog.ActiveSelf}, outside 1's group: {string.Join(' ', lone)}";
    }

    private static string Act(PuzzleHarness g, Random random)
    {
        // A roll of 0 to 99 gives 55% drags, 25% drops in place, 8% wheel turns, 6% Back and 6%
        // menu.
        var roll = random.Next(100);
        if (roll < 55) return RandomDrag(g, random);
        if (roll < 80) return DropInPlace(g, random);
        if (roll < 88) return TurnWheel(g, random);
        if (roll < 94) return BackAndCancel(g, random);
        return MenuOpenAndClose(g);
    }

    /// <summary>
    /// Reaches past the edges of a 1080 x 1920 screen, from -20 up to just under 1100 and 1940.
    /// </summary>
    private static Vector2 Anywhere(Random random) => new(random.Next(-20, 1100) + random.NextSingle(), random.Next(-20, 1940) + random.NextSingle());

    private static string RandomDrag(PuzzleHarness g, Random random)
    {
        var id = random.Next(1, 37);
        // One press in three lands anywhere; the others land within 40 pixels of the piece on each
        // axis.
        var from = random.Next(3) == 0 ? Anywhere(random) : g.At(id) + new Vector2(random.Next(-40, 41), random.Next(-40, 41));
        g.Checked(() => g.Host.PointerDown(from));
        var moves = random.Next(4);
        var last = from;
        for (var i = 0; i < moves; i++)
        {
            // The last move has one chance in four of ending at a height of 150 to 469, around the
            // tray.
            last = i == moves - 1 && random.Next(4) == 0 ? new Vector2(random.Next(0, 1080), random.Next(150, 470)) : Anywhere(random);
            var to = last;
            g.Checked(() => g.Host.PointerMove(to));
            if (random.Next(12) == 0) g.Checked(() => g.Host.PressBack());
        }
        // A finger or a mouse lets go about where it last was.
        var end = last + new Vector2(random.Next(-12, 13), random.Next(-12, 13));
        // With no moves, last is still the press point, so this becomes a near tap.
        g.Checked(() => g.Host.PointerUp(end));
        CloseDialogs(g);
        return $"drag from {from} to {end}";
    }

    private static string DropInPlace(PuzzleHarness g, Random random)
    {
        var id = random.Next(1, 37);
        var neighbours = g.PieceData(id).PieceDirection.Where(n => n > 0 && g.OnPlayArea(n)).ToArray();
        // With no neighbour on the play area there is nothing to drop beside, so a random drag,
        // with a piece of its own, takes this turn.
        if (neighbours.Length == 0) return RandomDrag(g, random);
        var anchor = neighbours[random.Next(neighbours.Length)];
        if (g.InTray(id)) g.BringIntoView(id);
        // Read only after BringIntoView, which can change where the piece stands.
        var from = g.At(id);
        var to = g.Beside(anchor, id, random.Next(-30, 31), random.Next(-30, 31));
        g.Checked(() => g.Host.PointerDown(from));
        g.Checked(() => g.Host.PointerMove(to));
        g.Checked(() => g.Host.PointerUp(to));
        return $"piece {id} beside {anchor}";
    }

    private static string TurnWheel(PuzzleHarness g, Random random)
    {
        g.Host.PointerMove(new Vector2(540f, 310f));
        g.Host.ScrollWheel(random.Next(-3, 4));
        // The move and the wheel were sent outside Checked, so this empty action runs the check
        // for both.
        g.Checked(() => { });
        return "wheel";
    }

    private static string BackAndCancel(PuzzleHarness g, Random random)
    {
        var presses = 1 + random.Next(2);
        for (var i = 0; i < presses; i++) g.Checked(() => g.Host.PressBack());
        CloseDialogs(g);
        return "back";
    }

    private static string MenuOpenAndClose(PuzzleHarness g)
    {
        g.ClickChecked(g.Scene.Find("MenuButton")!);
        if (g.Ctrl.MenuOBJ.ActiveSelf) g.ClickChecked(g.Scene.Find("CloseButton")!);
        CloseDialogs(g);
        return "menu";
    }

    private static void CloseDialogs(PuzzleHarness g)
    {
        // The exit dialog is closed first, and the menu's state is read only after that click.
        if (g.Ctrl.ExitDialog.ActiveSelf) g.ClickChecked(g.Ctrl.ExitDialog.Find("No")!);
        if (g.Ctrl.MenuOBJ.ActiveSelf) g.ClickChecked(g.Scene.Find("CloseButton")!);
    }
}
