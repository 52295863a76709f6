/// <summary>The scenes of the game; a scene is loaded by the text of its value.</summary>
public enum Scene { Loading = 0, SelectCat = 1, Home = 2, Game = 3, Sort_Minigame = 4, BlockJam_Minigame = 5 }
