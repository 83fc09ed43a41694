Console.Error.WriteLine("ArtGen: nothing to generate yet.");
return 1;
