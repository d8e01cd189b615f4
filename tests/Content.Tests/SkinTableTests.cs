using _Velocrant.Scripts;
using Velocrant.Content.Animation;

namespace Velocrant.Content.Tests;

public sealed class SkinTableTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static SkinDatasSO Table => Resources.Load<SkinDatasSO>("Data/SkinDatasSO")!;

    [Fact]
    public void Every_skin_is_in_the_table_in_value_order_with_its_own_model_and_picture()
    {
        Assert.Equal(Enum.GetValues<SkinType>(), Table.GetAllSkinDatas().Keys);
        var looks = new HashSet<string>();
        foreach ((SkinType skin, SkinData data) in Table.GetAllSkinDatas())
        {
            Assert.Equal(skin, data.skinType);
            CharacterVisualConfig model = data.characterVisualConfig!;
            Assert.NotNull(model.Animator);
            Assert.NotEmpty(model.DoubleJumpTrails);
            Assert.Same(PlayerAnimatorController.Shared, model.Animator!.controller);
            foreach (string pivot in CharacterRig.Pivots.Append("Body/Head")) Assert.NotNull(model.transform.Find(pivot));
            Assert.True(looks.Add(Look(model.transform)), $"{skin} looks like another skin");
            Assert.Equal(96, data.avt!.texture!.width);
        }
        Assert.Equal(23, looks.Count);
    }

    [Fact]
    public void The_pictures_differ_from_skin_to_skin()
    {
        var pictures = Table.GetAllSkinDatas().Values.Select(d => string.Join(",", ((Texture2D)d.avt!.texture!).GetPixels32().Select(p => p.GetHashCode()))).ToHashSet();
        Assert.Equal(23, pictures.Count);
    }

    [Fact]
    public void A_skin_missing_from_the_table_gives_the_default_model_with_an_error()
    {
        using var log = new LogCapture();
        Table.skinDatas.Remove(SkinType.Rat);

        Assert.Same(Table.GetCharacterVisualConfig(SkinType.Default), Table.GetCharacterVisualConfig(SkinType.Rat));
        Assert.Contains(log.Errors, e => e.Contains("Rat"));
    }

    /// <summary>Every drawn part's name, place, size and colour.</summary>
    private static string Look(Transform root) => string.Join(";", root.GetComponentsInChildren<Renderer>(true)
        .Where(r => r is MeshRenderer or SkinnedMeshRenderer)
        .Select(r => $"{r.name}@{r.transform.position}x{r.transform.lossyScale}:{r.sharedMaterial!.color}"));
}
