namespace Pimbel.Engine.Tests;

public class PileTests : FreshGame
{
    private int made;

    [Fact]
    public void ACopyPutAwayIsHiddenAndServesTheNextTakeOnce()
    {
        var pile = NewPile();
        var copy = pile.Take()!;

        copy.PutAway();
        copy.PutAway();
        pile.Put(copy);

        Assert.False(copy.ActiveSelf);
        Assert.Equal(1, pile.Count);
        Assert.Same(copy, pile.Take());
        Assert.NotSame(copy, pile.Take());
        Assert.Equal(2, made);
    }

    [Fact]
    public void ACopyDestroyedWithWhatItWasOnIsPassedOverAndRefilled()
    {
        var board = new SceneObject("Board");
        var pile = new Pile(() => new SceneObject($"Copy{++made}", board));
        pile.Fill(2);

        board.DestroyNow();
        board = new SceneObject("Board");
        var taken = pile.Take()!;
        Assert.Equal(("Copy3", 0), (taken.Name, pile.Count));

        pile.Put(taken);
        taken.DestroyNow();
        pile.Fill(2);
        Assert.Equal(2, pile.Count);
        Assert.Equal(5, made);
    }

    [Fact]
    public void WhatNoPileMadeIsDestroyedWhenPutAway()
    {
        var stray = new SceneObject("Stray");

        stray.PutAway();
        GameLoop.Step();

        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void APileOfATemplateMakesItsCopiesWhereItIsToldWhenTheyAreNeeded()
    {
        var template = Template.Parse("""<Template name="Spark"><Node name="Glow"/></Template>""");
        SceneObject? floor = null;
        var pile = new Pile(template, () => floor);
        floor = new SceneObject("Floor");

        var spark = pile.Take()!;

        Assert.Equal("Spark", spark.Name);
        Assert.Same(floor, spark.Parent);
        Assert.Same(pile, spark.Pile);
        Assert.Null(spark.Clone(floor).Pile);
    }

    private Pile NewPile() => new(() => new SceneObject($"Copy{++made}"));
}
