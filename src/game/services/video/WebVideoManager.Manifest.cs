namespace Tavi.Game.Services;

public sealed partial class WebVideoManager
{
    /// <summary>One video, as the manifest's JSON lays it out.</summary>
    public sealed class WebAssetManifest
    {
        public string name = "";
        public int version;
        public string uri = "";

        /// <summary>Appended to the data folder's path, so it begins with a separator: "/videos/NAME".</summary>
        public string savePath = "";

        /// <summary>
        /// Where the video is stored, or null if its path leads out of the videos folder: a film kept anywhere else
        /// would overwrite, and once found broken delete, a file the game needs.
        /// </summary>
        internal string? StoredFile() =>
            savePath.StartsWith('/') && SafePath.TryJoin(App.DataFolder, savePath[1..], out var file)
            && SafePath.IsInside(VideosFolder, file) ? file : null;
    }

    public sealed class WebManifestList
    {
        public List<WebAssetManifest> webAssetManifests = [];

        internal bool IsSound() => webAssetManifests.TrueForAll(video => video?.StoredFile() is not null);

        public WebAssetManifest? Find(string name) => webAssetManifests.FindLast(video => video.name == name);

        public void Put(WebAssetManifest video)
        {
            if (Find(video.name) is null) webAssetManifests.Add(video);
            else webAssetManifests = webAssetManifests.ConvertAll(each => each.name == video.name ? video : each);
        }
    }
}
