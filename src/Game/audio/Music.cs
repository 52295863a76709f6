/// <summary>The background music pieces; the value indexes <see cref="AudioManager.musics"/>.</summary>
public enum Music { Home = 0, Game = 1 }
