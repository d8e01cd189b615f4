using _Velocrant.Scripts;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Skins;

/// <summary>The skin table as the editor would fill it: one primitive character and shop picture per skin, in table order.</summary>
public static class SkinTable
{
    public const string FileName = "skins.json";

    public static SkinDatasSO Fill(SkinDatasSO table)
    {
        foreach (SkinTableRow row in ContentTables.Load<SkinTableRows>(FileName).Skins)
        {
            SkinType skin = row.Skin;
            if (table.skinDatas.ContainsKey(skin))
            {
                Debug.LogError($"The skin table names the skin {skin} twice; the later row is skipped.");
                continue;
            }
            GameObject model = SkinTableModel.Build(row);
            table.skinDatas.Add(skin, new SkinData { skinType = skin, characterVisualConfig = model.GetComponent<CharacterVisualConfig>(), avt = SkinTableAvatar.Paint(row) });
        }
        return table;
    }
}
