using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.Pets;

public sealed class PetFollowTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(12f, 0f, 12f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(0f, 4f, 0f)]
    public void APetFarBehindJumpsOntoItsPointAndOneAtTheLimitOrStraightBelowStays(float behind, float below, float moved)
    {
        var stage = new PetStage();
        Transform point = stage.Player.View!.GetPointFollow(0)!;
        PetMovement pet = new GameObject("Pet").AddComponent<PetMovement>();
        pet.Init(point);
        Vector3 start = point.position + new Vector3(0, -below, -behind);
        pet.transform.position = start;
        Quaternion facing = pet.transform.rotation;

        EngineLoop.RunFrames(1, Frame);

        Assert.Equal(moved, Vector3.Distance(start, pet.transform.position), 4);
        Assert.Equal(facing, pet.transform.rotation);
    }

    [Fact]
    public void APetNearByWalksAtItsSpeedAndFacesThePlayer()
    {
        var stage = new PetStage();
        PlayerView player = stage.Player.View!;
        Transform point = player.GetPointFollow(1)!;
        PetMovement pet = new GameObject("Pet").AddComponent<PetMovement>();
        pet.Init(point);
        pet.transform.position = point.position + new Vector3(3f, 0, 0);

        EngineLoop.RunFrames(1, Frame);

        Assert.Equal(3f - 5f * Frame, Vector3.Distance(point.position, pet.transform.position), 4);
        Vector3 toPlayer = player.transform.position - pet.transform.position;
        toPlayer.y = 0;
        Assert.True(Vector3.Angle(toPlayer, pet.transform.forward) < 0.1f, "the pet faces the player");
        Assert.Same(player, pet.playerView);
    }

    [Fact]
    public void ThePetCameraFramesAPetFromBehindAndAboveOrFromATurnedSide()
    {
        var stage = new PetStage();
        PetCameraController petCamera = stage.Stage!.GetComponentInChildren<PetCameraController>()!;
        Transform lens = petCamera.cameraUIPet!.transform;
        Transform pet = new GameObject("Pet").transform;

        petCamera.LootPet(pet);
        Assert.True(lens.gameObject.activeSelf);
        Assert.Equal(new Vector3(0, 2, -5), lens.position);
        Assert.True(Vector3.Angle(-lens.position, lens.forward) < 0.01f, "it looks at the pet");

        petCamera.ShowCamera(false);
        pet.position = new Vector3(1, 0, 1);
        petCamera.LootPetAdvanced(pet, 4f, 1f, 90f);
        Assert.True(Vector3.Distance(new Vector3(-3, 1, 1), lens.position) < 1e-4f, "four units to the pet's left: " + lens.position);
        Assert.False(lens.gameObject.activeSelf);
    }

    [Fact]
    public void FollowingAPetReframesItUntilItIsGoneAndMissingPartsAreLogged()
    {
        var stage = new PetStage();
        PetCameraController petCamera = stage.Stage!.GetComponentInChildren<PetCameraController>()!;
        Transform lens = petCamera.cameraUIPet!.transform;
        Transform pet = new GameObject("Pet").transform;
        petCamera.FollowPet(pet);
        pet.position = new Vector3(2, 0, 0);
        EngineLoop.RunFrames(10, Frame);
        Assert.Equal(new Vector3(2, 2, -5), lens.position);
        petCamera.StopFollowPet(pet);
        pet.position = Vector3.zero;
        EngineLoop.RunFrames(10, Frame);
        Assert.Equal(new Vector3(2, 2, -5), lens.position);

        int before = Log.Lines.Count;
        petCamera.LootPet(null);
        petCamera.cameraUIPet = null;
        petCamera.LootPet(pet);
        petCamera.LootPetAdvanced(pet, 1f, 1f, 0f);
        Assert.Equal(["Pet Transform is null!", "Camera UI Pet is not assigned!", "Camera or Pet Transform is null!"],
            Log.Lines.Skip(before).Where(l => l.Type == LogType.Error).Select(l => l.Message));
    }
}
