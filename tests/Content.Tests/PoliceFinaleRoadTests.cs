namespace Velocrant.Content.Tests;

/// <summary>The VavuvOdoz stage's police finale as a player meets it after the axes.</summary>
public sealed class PoliceFinaleRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_finale_fires_its_guns_lights_one_laser_at_a_time_and_its_squad_chases_a_player_in_the_zone_and_walks_back()
    {
        _stage.Start(_Velocrant.Scripts.ModeType.VavuvOdoz);
        Stage8SuperPolice finale = Assert.Single(EngineObject.FindObjectsOfType<Stage8SuperPolice>());
        Assert.Equal((4, 3, 4), (finale.policeList.Count, finale.guns.Count, finale.obstacles.Count));
        Assert.All(finale.policeList, p => Assert.NotEqual(Vector3.zero, p._returnPoint!.position));
        Assert.All(finale.policeList, p => Assert.True(p.GetComponent<NavAgent>()!.isOnNavMesh));

        var lit = new HashSet<int>();
        for (int frame = 0; frame < 100; frame++)
        {
            SpeedRunStage.Frames(1);
            Assert.Single(finale.obstacles, l => l.gameObject.activeSelf);
            lit.Add(finale.obstacles.FindIndex(l => l.gameObject.activeSelf));
        }
        Assert.Equal(2, lit.Count);
        Assert.Contains(finale.guns, g => g.fire!.activeSelf);

        _stage.Player.Shied.IsShied = true;
        _stage.Controller.UpdatePlayerPosition(new Vector3(-4, 0.05f, 197), Vector3.zero);
        SpeedRunStage.Frames(3);
        Assert.All(finale.policeList, p => Assert.Equal(BotState.Chasing, p.CurrentState));
        Assert.Contains("Bot Officer0: State changed from Idle to Chasing", _stage.Log);
        Vector3[] posts = [.. finale.policeList.Select(p => p.transform.position)];
        for (int i = 0; i < 200 && finale.policeList[1].CurrentState != BotState.Attacking; i++) SpeedRunStage.Frames(1);
        // Only the officer within its three and a half units reaches the shielded player; the others stand and wait.
        Assert.Equal([BotState.Chasing, BotState.Attacking, BotState.Chasing, BotState.Chasing], finale.policeList.Select(p => p.CurrentState));
        Assert.All(new[] { 0, 2, 3 }, i => Assert.Equal(posts[i], finale.policeList[i].transform.position));
        Assert.False(_stage.Player.Died.IsDead);

        _stage.Walk(new Vector3(0, 0, -19));
        // The three who never left their posts are back at once.
        Assert.Equal([BotState.Idle, BotState.Returning, BotState.Idle, BotState.Idle], finale.policeList.Select(p => p.CurrentState));
        for (int i = 0; i < 600 && finale.policeList.Any(p => p.CurrentState != BotState.Idle); i++) SpeedRunStage.Frames(1);
        Assert.All(finale.policeList, p => Assert.True(Vector3.Distance(p.transform.position, p._returnPoint!.position) < 0.5f));
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
