namespace SipShake.State;

/// <summary>Reads the recipe-selected flags that the recipe choosers write.</summary>
public static class RecipeFlag
{
    /// <summary>A recipe is selected only while its flag holds exactly 1; 0, 2, -1 or no value all mean not.</summary>
    public static bool IsSelected(EnumManager recipe) => UtilGame.GetDataInt(recipe.ToString()) == 1;
}
